/*
 * Assembles the title board from quads and 3D text under one root that also carries the input,
 * sharing and rating components. Build makes three rigs, hangs the pieces from them, and finally
 * hands the seven pieces to GlobalInputManager as the set to animate away. The overlay has to be
 * built first, since its Toast is passed in for the sharing component. Button is public because
 * the level scene also uses it for the quick buttons of the end screens.
 */
namespace Game;

/// <summary>
/// The title board over the gallery: a curtain with the logo, a mascot and the level badge, and the 3D buttons
/// "BtnStart", "BtnShare" and "BtnRate". Its seven pieces fly off the screen when the level starts.
/// </summary>
public static class ShooterTitle
{
    /// <summary>
    /// The level is the saved index counted from zero, and it affects only the badge text.
    /// </summary>
    public static GameObject Build(int level, Toast notice)
    {
        var title = new GameObject("Title Board");
        var input = title.AddComponent<GlobalInputManager>();
        // The source gets no clip; the sounds are held by the components on this same object.
        ShooterParts.Source(title);
        input.tapSfx = MenuSounds.Click;
        title.AddComponent<SharingSystem>().cameraSfx = ShooterSounds.Shutter;
        title.GetComponent<SharingSystem>()!.notice = notice;
        title.AddComponent<RateUs>().tapSfx = MenuSounds.Click;

        // Each piece flies to a fixed local target, so each hangs from a rig that puts that target off the screen.
        var front = Rig(title, "Front Rig", new Vector3(0f, 13f, -2.0f));
        // Lower z is nearer the camera. The curtain ends up at -1.6 - 0.1 = -1.7, the badge at
        // -1.8, the buttons at -1.9 and the logo at -2.0, so each is drawn in front of the one
        // before.
        var back = Rig(title, "Back Rig", new Vector3(0f, 13f, -1.6f));
        var buttons = Rig(title, "Button Rig", new Vector3(0f, ShooterBoard.cameraY, -1.9f));

        var logo = new GameObject("Logo");
        logo.transform.SetParent(front, false);
        logo.transform.localPosition = new Vector3(0f, -8.4f, 0f);
        // The trim is 0.3 larger both ways and lies 0.01 further back, so it shows as a 0.15
        // border around the plank.
        ShooterParts.Plate("Logo Plank", Color.Hex("#5B2A14"), new Vector2(8.4f, 2.2f), logo.transform, new Vector3(0f, 0f, 0.05f));
        ShooterParts.Plate("Logo Trim", Color.Hex("#F2B632"), new Vector2(8.7f, 2.5f), logo.transform, new Vector3(0f, 0f, 0.06f));
        ShooterParts.Label("Title", GameController.gameTitle, 1.25f, Color.Hex("#FFE14D"), logo.transform, new Vector3(0f, 0.3f, 0f));
        ShooterParts.Label("Subtitle", "the tap shooting gallery", 0.42f, Color.Hex("#FFF1DA"), logo.transform, new Vector3(0f, -0.65f, 0f));
        logo.AddComponent<ScaleAnimator>().intensity = 1.04f;

        var start = Button("BtnStart", ShooterPictures.Icon.Play, Color.Hex("#3CC85A"), 2.6f, "PLAY", buttons, new Vector3(0f, -0.9f, 0f));
        // The animator goes on the holder that Button returns, so the face and its caption pulse
        // together.
        start.AddComponent<ScaleAnimator>().intensity = 1.1f;
        var share = Button("BtnShare", ShooterPictures.Icon.Camera, Color.Hex("#3F8CF5"), 1.7f, "SHARE", buttons, new Vector3(-2.3f, -4.1f, 0f));
        var rate = Button("BtnRate", ShooterPictures.Icon.Star, Color.Hex("#F5A623"), 1.7f, "RATE", buttons, new Vector3(2.3f, -4.1f, 0f));

        var badge = Holder("Level Badge", back, new Vector3(3.2f, -10.7f, -0.2f));
        ShooterParts.Picture("Badge", ShooterPictures.Button(Color.Hex("#E8414F"), ShooterPictures.Icon.Star), new Vector2(1.7f, 1.7f), badge.transform, Vector3.Zero);
        // Index 0 reads "Try it!" and index 1 reads "Level 2".
        ShooterParts.Label("Level", level == 0 ? "Try it!" : "Level " + (level + 1), 0.36f, Color.white, badge.transform, new Vector3(0f, -1f, -0.05f));

        var curtain = new Material(Shader.Find("Unlit/Texture")) { name = "curtain", mainTexture = ShooterPictures.Curtain() };
        // The texture repeats four times across the 11 unit width, one repeat for every 2.75
        // units.
        curtain.mainTextureScale = new Vector2(4f, 1f);
        // The rig stands at y 13, so subtracting 13 here centres the curtain on the camera's
        // height.
        var drape = ShooterParts.Quad("Curtain", curtain, new Vector2(11f, 17f), back, new Vector3(0f, ShooterBoard.cameraY - 13f, -0.1f));

        var mascot = ShooterParts.Quad("Mascot", TargetFaces.Materials()[0], new Vector2(2.2f, 2.2f), front, new Vector3(0f, -6.1f, 0f));
        mascot.AddComponent<ScaleAnimator>().animSpeed = 0.8f;

        // A new piece must be added here as well, or it would stay hanging over the gallery when
        // the others fly off.
        input.startAnimObject = [logo, start, share, rate, badge, drape, mascot];
        return title;
    }

    static Transform Rig(GameObject title, string name, Vector3 position)
    {
        var rig = new GameObject(name);
        rig.transform.SetParent(title.transform, false);
        rig.transform.localPosition = position;
        return rig.transform;
    }

    /// <summary>
    /// Gives a piece an unscaled parent, so its picture's scale does not stretch the text beside
    /// it.
    /// </summary>
    static GameObject Holder(string name, Transform parent, Vector3 at)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(parent, false);
        holder.transform.localPosition = at;
        return holder;
    }

    /// <summary>A round 3D button with its caption, as one piece; the face carries the name the taps look for.</summary>
    public static GameObject Button(string name, ShooterPictures.Icon icon, Color colour, float size, string caption, Transform parent, Vector3 at)
    {
        var holder = Holder(name + " Piece", parent, at);
        var face = ShooterParts.Picture(name, ShooterPictures.Button(colour, icon), new Vector2(size, size), holder.transform, Vector3.Zero);
        face.name = name;
        // Quad strips the primitive's own collider, so this box is what makes the face tappable;
        // the caption gets none.
        ShooterParts.Solid(face);
        // Caption height and offset follow the button's size. At size 2.6 the text is 0.572 high
        // and centred 1.612 below the middle, just under the face's edge at 1.3.
        ShooterParts.Label(name + " Caption", caption, size * 0.22f, Color.white, holder.transform, new Vector3(0f, -size * 0.62f, -0.02f));
        return holder;
    }
}
