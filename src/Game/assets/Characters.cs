namespace Game;

/// <summary>Low-poly people built from blocks: the neighbour and the player's own arms in front of the camera.</summary>
public static class Characters
{
    static Material Skin => Palette.Paint("skin", Color.Hex("#F1C27D"));

    /// <summary>The neighbour: a stout woman in a floral dress and slippers, curlers in her grey hair. Her feet are at the root.</summary>
    public static GameObject Neighbour(Transform parent, Vector3 at, float yaw)
    {
        var root = Blocks.Group(parent, "Neighbour", at);
        root.localRotation = Quaternion.Euler(0f, yaw, 0f);
        root.gameObject.tag = "Neighbour";
        var dress = Palette.Paint("neighbour dress", Color.Hex("#8E5EA2"));
        var apron = Palette.Paint("neighbour apron", Color.Hex("#F7F1E3"));
        var hair = Palette.Paint("neighbour hair", Color.Hex("#B8B8C0"));
        var slippers = Palette.Paint("slippers", Color.Hex("#E76F8A"));
        var body = Blocks.Group(root, "body");
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            Blocks.Box(body, "leg", new Vector3(x, 0.3f, 0f), new Vector3(0.14f, 0.6f, 0.14f), Skin, "Neighbour", solid: false);
            Blocks.Box(body, "slipper", new Vector3(x, 0.04f, 0.04f), new Vector3(0.16f, 0.08f, 0.26f), slippers, "Neighbour", solid: false);
        }
        Blocks.Box(body, "dress", new Vector3(0f, 0.95f, 0f), new Vector3(0.6f, 0.8f, 0.4f), dress, "Neighbour", solid: false);
        Blocks.Box(body, "apron", new Vector3(0f, 0.85f, 0.205f), new Vector3(0.42f, 0.55f, 0.02f), apron, "Neighbour", solid: false);
        Blocks.Box(body, "chest", new Vector3(0f, 1.45f, 0f), new Vector3(0.52f, 0.3f, 0.34f), dress, "Neighbour", solid: false);
        foreach (float x in new[] { -0.34f, 0.34f })
            Blocks.Box(body, "arm", new Vector3(x, 1.2f, 0f), new Vector3(0.13f, 0.62f, 0.13f), Skin, "Neighbour", solid: false);
        Blocks.Box(body, "head", new Vector3(0f, 1.78f, 0f), new Vector3(0.3f, 0.32f, 0.3f), Skin, "Neighbour", solid: false);
        Blocks.Box(body, "hair", new Vector3(0f, 1.94f, -0.03f), new Vector3(0.34f, 0.14f, 0.34f), hair, "Neighbour", solid: false);
        for (int i = 0; i < 3; i++)
            Blocks.Box(body, "curler", new Vector3(-0.1f + i * 0.1f, 2.03f, 0f), new Vector3(0.07f, 0.07f, 0.2f), slippers, "Neighbour", solid: false);
        Blocks.Box(body, "glasses", new Vector3(0f, 1.8f, 0.155f), new Vector3(0.24f, 0.05f, 0.01f), Palette.DarkMetal, "Neighbour", solid: false);
        var capsule = root.gameObject.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 1f, 0f);
        capsule.radius = 0.35f;
        capsule.height = 2f;
        return root.gameObject;
    }

    /// <summary>The player's forearms at the bottom of the view, sleeves and hands.</summary>
    public static void Arms(Transform camera)
    {
        var sleeve = Palette.Paint("player sleeve", Color.Hex("#E63946"));
        foreach (float x in new[] { -0.32f, 0.32f })
        {
            var arm = Blocks.Group(camera, "arm", new Vector3(x, -0.34f, 0.42f));
            arm.localRotation = Quaternion.Euler(-8f, -x * 20f, 0f);
            Blocks.Box(arm, "sleeve", Vector3.zero, new Vector3(0.11f, 0.11f, 0.3f), sleeve, "Player", solid: false);
            Blocks.Box(arm, "hand", new Vector3(0f, 0.01f, 0.2f), new Vector3(0.1f, 0.07f, 0.12f), Skin, "Player", solid: false);
        }
    }
}
