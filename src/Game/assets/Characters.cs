namespace Game;

/// <summary>The story's people as its scene builders place them: the neighbour, and the player's own arms in front of the camera.</summary>
public static class Characters
{
    /// <summary>
    /// The neighbour (see <see cref="Cast.Neighbour"/>) standing at <paramref name="at"/>, turned by
    /// <paramref name="yaw"/>, tagged "Neighbour", with her capsule. Her feet are at the root.
    /// </summary>
    public static GameObject Neighbour(Transform parent, Vector3 at, float yaw)
    {
        var root = Cast.Neighbour(parent);
        root.transform.localPosition = at;
        root.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        root.tag = "Neighbour";
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.85f, 0f);
        capsule.radius = 0.32f;
        capsule.height = 1.7f;
        return root;
    }

    /// <summary>The player's forearms at the bottom of the view: red sleeves and hands, in the player body's colours.</summary>
    public static void Arms(Transform camera)
    {
        var look = CharacterLooks.Player;
        var mesh = new ModelBuilder()
            .Limb(0.3f, 0.05f, 0.045f, look.top, Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0f, 0f, 0.3f))
            .Ellipsoid(new Vector3(0f, 0.01f, 0.36f), new Vector3(0.045f, 0.03f, 0.06f), look.skin)
            .Ellipsoid(new Vector3(0.035f, 0.015f, 0.33f), new Vector3(0.015f, 0.015f, 0.03f), look.skin)
            .Build("player forearm");
        foreach (float x in new[] { -0.32f, 0.32f })
        {
            var arm = new GameObject("arm") { tag = "Player" };
            arm.transform.SetParent(camera, false);
            arm.transform.localPosition = new Vector3(x, -0.34f, 0.12f);
            arm.transform.localRotation = Quaternion.Euler(-8f, -x * 20f, 0f);
            arm.AddComponent<MeshFilter>().sharedMesh = mesh;
            arm.AddComponent<MeshRenderer>().sharedMaterial = CharacterRig.Material;
        }
    }
}
