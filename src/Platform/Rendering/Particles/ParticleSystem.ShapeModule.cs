namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>Where particles appear and which way they set off, in the system's space (+z is its forward).</summary>
    [Serializable]
    public sealed class ShapeModule
    {
        /// <summary>When off, every particle starts at the centre heading along +z.</summary>
        public bool enabled { get; set; } = true;
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;
        /// <summary>Half-angle of the cone in degrees.</summary>
        public float angle { get; set; } = 25f;
        public float radius { get; set; } = 1f;
        /// <summary>Size of the box shape.</summary>
        public Vector3 scale { get; set; } = Vector3.one;
    }
}
