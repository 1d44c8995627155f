namespace Game;

/// <summary>Marks upholstery and bedding: nerf darts stick in it.</summary>
public sealed class SoftSurface : Behaviour
{
}
