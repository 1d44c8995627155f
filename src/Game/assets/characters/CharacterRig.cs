/*
 * Assembles a character as a hierarchy of joints carrying meshes sized and coloured from a
 * CharacterLook. The static Build makes the root and hands it to a one-use Assembly, which works
 * from the hips down the legs, then up through chest and arms to the head. Part and Bone file
 * their renderers in two lists as they go, so the ribcage step, which copies the bone list, must
 * follow the last bone, and the clothes list is copied at the very end. CharacterParts on the root
 * keeps hands, face, stars, skeleton and clothes for later use. Meshes made by Part are cached
 * across characters.
 */
namespace Game;

/// <summary>
/// Builds a character from a look: a tree of joints (<see cref="RigPaths"/>) carrying tapered, lathed
/// parts in vertex colours on one shared material, a blend-shape face, a hidden skeleton and stun stars.
/// The root stands on the ground at its origin, facing +z; animators go on the root.
/// </summary>
public static class CharacterRig
{
    /// <summary>
    /// Sizes and colours are baked into the vertices, so the look has to be part of the key. A
    /// second character of the same look reuses these meshes.
    /// </summary>
    static readonly Dictionary<(CharacterLook, string), Mesh> meshes = new();
    static Material? shared;

    /// <summary>
    /// Colours that do not come from the look: bones, eye sockets, stun stars and glasses frames.
    /// </summary>
    static readonly Color bone = Color.Hex("#EDE4CF"), socket = Color.Hex("#3A3236"), star = Color.Hex("#FFD23F"), frame = Color.Hex("#2E2A2F");

    /// <summary>The one material every body part draws with: its vertex colours are the look.</summary>
    public static Material Material => shared ? shared : shared = new Material(Shader.Find(Shader.standardName)) { name = "character", color = Color.white };

    /// <summary>
    /// Without a parent the root stays at the top of the scene. With one, passing false to
    /// SetParent keeps the local pose, so the character lands at the parent's origin.
    /// </summary>
    public static GameObject Build(CharacterLook look, string name, Transform? parent = null)
    {
        var root = new GameObject(name);
        if (parent is not null) root.transform.SetParent(parent, false);
        new Assembly(look, root.transform).Build();
        return root;
    }

    /// <summary>
    /// Holds the working state of a single character. The lists only grow, so an instance must run
    /// Build once.
    /// </summary>
    sealed class Assembly(CharacterLook look, Transform root)
    {
        /// <summary>
        /// A scale of 1.2 with a headScale of 1.5 gives hs 1.8, so the head can outgrow the body. g
        /// goes into radii and sideways offsets, never into heights, so a stout character is no
        /// taller.
        /// </summary>
        readonly float s = look.scale, hs = look.scale * look.headScale, g = look.girth;
        /// <summary>
        /// Takes the flesh, hair and phone as well as the cloth, plus the face that Head adds by
        /// hand. The stars are left out.
        /// </summary>
        readonly List<Renderer> clothes = new();
        readonly List<Renderer> bones = new();
        /// <summary>
        /// Null until Build adds the component, so Arm, Head and Skeleton, which write to it,
        /// cannot run before that.
        /// </summary>
        CharacterParts parts = null!;

        Vector3 HeadRadii => new Vector3(0.115f, 0.13f, 0.12f) * hs;

        /// <summary>
        /// The position is in the parent's space. Animation tracks find joints by their path of
        /// names, so a renamed joint must be renamed in RigPaths too.
        /// </summary>
        static Transform Joint(Transform parent, string name, Vector3 at)
        {
            var t = new GameObject(name).transform;
            t.SetParent(parent, false);
            t.localPosition = at;
            return t;
        }

        /// <summary>A part mesh on a joint, built once per look and kind.</summary>
        Renderer Part(Transform joint, string kind, Func<ModelBuilder, ModelBuilder> shape, List<Renderer>? into = null)
        {
            // The shape runs only on a miss: later calls with the same look and kind get the first
            // mesh, whatever their lambda says. The second test rebuilds an entry that is present
            // but tests false.
            if (!meshes.TryGetValue((look, kind), out var mesh) || !mesh)
                meshes[(look, kind)] = mesh = shape(new ModelBuilder()).Build($"{look.name} {kind}");
            var go = new GameObject(kind);
            go.transform.SetParent(joint, false);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var r = go.AddComponent<MeshRenderer>();
            r.sharedMaterial = Material;
            (into ?? clothes).Add(r);
            return r;
        }

        /// <summary>
        /// The "bone " prefix keeps the cache key apart from the body part's, so "thigh" and "bone
        /// thigh" are two meshes. Passing the bones list keeps the renderer out of the clothes.
        /// </summary>
        Renderer Bone(Transform joint, string kind, Func<ModelBuilder, ModelBuilder> shape)
        {
            var r = Part(joint, "bone " + kind, shape, bones);
            r.enabled = false;
            return r;
        }

        public void Build()
        {
            parts = root.gameObject.AddComponent<CharacterParts>();
            var body = Joint(root, "body", Vector3.Zero);
            // The leg joints step down by the same thigh and shin lengths, which leaves the foot
            // joint exactly one scaled ankle above the ground. A change to a leg length therefore
            // moves the hips with it.
            float hipY = (CharacterLook.thigh + CharacterLook.shin + CharacterLook.ankle) * s;
            var hips = Joint(body, "hips", new Vector3(0f, hipY, 0f));
            Pelvis(hips);
            foreach (var side in new[] { Side.Left, Side.Right }) Leg(hips, side);
            var spine = Joint(hips, "spine", new Vector3(0f, 0.05f * s, 0f));
            // A limb hangs down from its origin, so it is lifted 0.28 to start at the chest joint
            // and end at this one.
            Bone(spine, "spine", b => b.Limb(0.28f * s, 0.025f * s, 0.025f * s, bone, Matrix4x4.CreateTranslation(0f, 0.28f * s, -0.02f * s)));
            var chest = Joint(spine, "chest", new Vector3(0f, 0.28f * s, 0f));
            Chest(chest);
            foreach (var side in new[] { Side.Left, Side.Right }) Arm(chest, side);
            Head(Joint(chest, "head", new Vector3(0f, 0.27f * s, 0f)));
            // Copies the bones list, so a bone added after this call would be missing from the
            // mirror.
            Skeleton(chest);
            parts.clothes = clothes.ToArray();
        }

        void Pelvis(Transform hips)
        {
            // With a skirt the hips take the top's colour, so top and skirt read as one dress.
            var cloth = look.skirt ? look.top : look.bottom;
            Part(hips, "pelvis", b =>
            {
                b.Lathe([
                    (-0.1f * s, 0f, cloth), (-0.09f * s, 0.1f * g * s, cloth), (-0.04f * s, 0.15f * g * s, cloth),
                    (0.06f * s, 0.15f * g * s, cloth), (0.08f * s, 0f, cloth)], 8, new Vector2(1f, 0.75f), Matrix4x4.Identity);
                // The skirt is an open tube, as no ring has radius 0. Its upper ring of 0.155 lies
                // just outside the pelvis's 0.15, so the cloth covers the hips, and the lowest
                // ring is darkened for a hem.
                if (look.skirt)
                    b.Lathe([
                        (-0.44f * s, 0.25f * g * s, Color.Lerp(look.top, Color.black, 0.12f)), (-0.4f * s, 0.25f * g * s, look.top),
                        (-0.15f * s, 0.2f * g * s, look.top), (0.05f * s, 0.155f * g * s, look.top)], 10, new Vector2(1f, 0.85f), Matrix4x4.Identity);
                return b;
            });
            Bone(hips, "pelvis", b => b.Ellipsoid(Vector3.Zero, new Vector3(0.13f * g, 0.07f, 0.08f) * s, bone));
        }

        void Leg(Transform hips, Side side)
        {
            // Girth moves the legs apart as well as thickening them: at scale 1, a girth of 1 puts
            // each leg 0.085 from the middle, and 1.4 puts it 0.119.
            float x = RigPaths.Sign(side) * 0.085f * g * s;
            string letter = side == Side.Left ? "L" : "R";
            var upper = Joint(hips, "upperLeg." + letter, new Vector3(x, 0f, 0f));
            // A skirt wins over shorts and trousers: thigh and shin are then skin from top to
            // bottom.
            bool bareThigh = look.skirt;
            bool shorts = look.shorts;
            var thighColour = bareThigh ? look.skin : look.bottom;
            // For shorts the lower colour starts halfway down. Limb adds a skin ring there of
            // radius (0.075 + 0.057) × 0.5 = 0.066 and, a millimetre higher, a cloth ring of about
            // 0.071 (girth 1), so the hem stands out. Null gives one colour throughout.
            Part(upper, "thigh", b => b.Limb(CharacterLook.thigh * s, 0.075f * s * g, 0.057f * s, thighColour, Matrix4x4.Identity, shorts ? look.skin : null));
            Bone(upper, "thigh", b => b.Limb(CharacterLook.thigh * s, 0.024f * s, 0.022f * s, bone, Matrix4x4.Identity));
            var lower = Joint(upper, "lowerLeg." + letter, new Vector3(0f, -CharacterLook.thigh * s, 0f));
            var shinColour = bareThigh || shorts ? look.skin : look.bottom;
            // The top radius of 0.056 nearly equals the thigh's end of 0.057, so the knee shows no
            // step.
            Part(lower, "shin", b => b.Limb(CharacterLook.shin * s, 0.056f * s, 0.042f * s, shinColour, Matrix4x4.Identity));
            Bone(lower, "shin", b => b.Limb(CharacterLook.shin * s, 0.022f * s, 0.02f * s, bone, Matrix4x4.Identity));
            var foot = Joint(lower, "foot." + letter, new Vector3(0f, -CharacterLook.shin * s, 0f));
            // Starting at −0.35 leaves the shoe open underneath, at 0.025 + 0.35 × 0.045 ≈ 0.041
            // below the joint. The flat, darker sole is centred at 0.04 and closes that opening.
            Part(foot, "shoe", b => b.Ellipsoid(new Vector3(0f, -0.025f * s, 0.045f * s), new Vector3(0.055f, 0.045f, 0.11f) * s, look.shoes, sides: 8, bands: 4, from: -0.35f)
                .Ellipsoid(new Vector3(0f, -0.04f * s, 0.045f * s), new Vector3(0.052f, 0.012f, 0.105f) * s, Color.Lerp(look.shoes, Color.black, 0.3f), sides: 8, bands: 2));
        }

        void Chest(Transform chest)
        {
            Part(chest, "torso", b =>
            {
                // The waist hangs below the chest joint down to the belt, so the whole torso is one part.
                var belt = look.skirt ? look.top : look.accent;
                // Rings run from bottom to top as height, radius and colour. The lowest, at −0.28,
                // is level with the spine joint. Belt and top meet in two rings 0.005 apart, so
                // the colour changes sharply instead of blending up the torso.
                b.Lathe([
                    (-0.28f * s, 0.15f * g * s, belt), (-0.245f * s, 0.15f * g * s, belt), (-0.24f * s, 0.148f * g * s, look.top),
                    (0f, 0.15f * g * s, look.top), (0.1f * s, 0.165f * g * s, look.top), (0.19f * s, 0.16f * g * s, look.top),
                    (0.24f * s, 0.12f * g * s, look.top), (0.27f * s, 0.05f * s, look.skin), (0.3f * s, 0f, look.skin)], 8, new Vector2(1f, 0.7f), Matrix4x4.Identity);
                if (look.backpack)
                    b.Ellipsoid(new Vector3(0f, 0.1f * s, -0.13f * s), new Vector3(0.13f, 0.16f, 0.07f) * s, look.accent)
                        .Ellipsoid(new Vector3(0f, 0.06f * s, -0.185f * s), new Vector3(0.09f, 0.07f, 0.03f) * s, Color.Lerp(look.accent, Color.black, 0.2f), sides: 6, bands: 3);
                // The neck hangs from 0.3 to 0.23 and so straddles the head joint at 0.27,
                // reaching into both head and torso so that no gap shows.
                return b.Limb(0.07f * s, 0.045f * s, 0.05f * s, look.skin, Matrix4x4.CreateTranslation(0f, 0.3f * s, 0f));
            });
        }

        void Arm(Transform chest, Side side)
        {
            string letter = side == Side.Left ? "L" : "R";
            float sign = RigPaths.Sign(side);
            // The shoulder follows the torso's widest ring, 0.165 times girth, plus a fixed 0.035
            // for the arm. Girth 1 gives 0.2 and girth 1.4 gives 0.266, so a stout torso does not
            // swallow the arms.
            var upper = Joint(chest, "upperArm." + letter, new Vector3(sign * (0.165f * g + 0.035f) * s, 0.21f * s, 0f));
            Part(upper, "upper arm", b => b.Limb(0.27f * s, 0.052f * s, 0.042f * s, look.top, Matrix4x4.Identity, look.longSleeves ? null : look.skin));
            Bone(upper, "upper arm", b => b.Limb(0.27f * s, 0.018f * s, 0.016f * s, bone, Matrix4x4.Identity));
            var lower = Joint(upper, "lowerArm." + letter, new Vector3(0f, -0.27f * s, 0f));
            var sleeve = look.longSleeves ? look.top : look.skin;
            // The hand rides on the forearm's part (one renderer less); its joint stays for what it holds.
            Part(lower, "forearm", b => b.Limb(0.23f * s, 0.042f * s, 0.034f * s, sleeve, Matrix4x4.Identity)
                .Ellipsoid(new Vector3(0f, -0.285f * s, 0.005f * s), new Vector3(0.04f, 0.055f, 0.028f) * s, look.skin, sides: 6, bands: 4)
                .Ellipsoid(new Vector3(-sign * 0.035f * s, -0.26f * s, 0.015f * s), new Vector3(0.014f, 0.03f, 0.014f) * s, look.skin, sides: 4, bands: 3));
            Bone(lower, "forearm", b => b.Limb(0.23f * s, 0.016f * s, 0.014f * s, bone, Matrix4x4.Identity));
            var hand = Joint(lower, "hand." + letter, new Vector3(0f, -0.24f * s, 0f));
            // The left arm ends here, so a phone is made for the right hand alone.
            if (side == Side.Left) { parts.leftHand = hand; return; }
            parts.rightHand = hand;
            if (!look.phone) return;
            // The phone shows only while a clip scales it up (the call); at rest it is folded away to nothing.
            var phone = Part(hand, "phone", b => b.Ellipsoid(new Vector3(0.01f, -0.06f, 0.03f) * s, new Vector3(0.02f, 0.055f, 0.012f) * s, Color.Hex("#30343F")));
            phone.transform.localScale = Vector3.Zero;
        }

        void Head(Transform head)
        {
            var r = HeadRadii;
            // The head joint lies just under the chin, so turning it swings the whole head about
            // the neck and not about its own middle.
            var centre = new Vector3(0f, r.Y * 1.02f, 0f);
            Part(head, "head", b =>
            {
                b.Ellipsoid(centre, r, look.skin, bands: 6, sides: 10)
                    .Ellipsoid(centre + new Vector3(0f, -0.1f * r.Y, 0.98f * r.Z), new Vector3(0.16f, 0.2f, 0.16f) * r.X, Color.Lerp(look.skin, Color.Hex("#D9825B"), 0.35f), sides: 6, bands: 3)
                    .Ellipsoid(centre + new Vector3(-r.X, -0.05f * r.Y, 0f), new Vector3(0.025f, 0.04f, 0.025f) * hs * 1.4f, look.skin, sides: 6, bands: 3)
                    .Ellipsoid(centre + new Vector3(r.X, -0.05f * r.Y, 0f), new Vector3(0.025f, 0.04f, 0.025f) * hs * 1.4f, look.skin, sides: 6, bands: 3);
                // Hair goes into the same builder, so head, hair and glasses make one mesh and one
                // renderer.
                Hair(b, centre, r);
                if (look.glasses)
                {
                    // Two rims round the eyes, flaring towards the viewer so they read as frames, and a bridge.
                    foreach (float side in new[] { -1f, 1f })
                        b.Lathe([(-0.004f * hs, 0.024f * hs, frame), (0.004f * hs, 0.031f * hs, frame)], 10, Vector2.One,
                            Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(centre + new Vector3(side * 0.39f * r.X, 0.1f * r.Y, 0.99f * r.Z)));
                    b.Ellipsoid(centre + new Vector3(0f, 0.14f * r.Y, 1.0f * r.Z), new Vector3(0.12f * r.X, 0.025f * r.Y, 0.03f * r.Z), frame, sides: 4, bands: 2);
                }
                return b;
            });

            // The face mesh is chosen by colours alone and gets its size from this object's scale.
            // ClipBuilder's face tracks look for the name "face" directly under the head.
            var faceObject = new GameObject("face");
            faceObject.transform.SetParent(head, false);
            faceObject.transform.localPosition = centre;
            faceObject.transform.localScale = r;
            var face = faceObject.AddComponent<SkinnedMeshRenderer>();
            face.sharedMesh = FaceMesh.Get(look.skin, look.hair);
            face.sharedMaterial = Material;
            // Added by hand because the face does not go through Part.
            clothes.Add(face);
            parts.face = face;

            var stars = new GameObject("stars");
            stars.transform.SetParent(head, false);
            stars.transform.localPosition = centre + new Vector3(0f, r.Y * 1.9f, 0f);
            var ring = new ModelBuilder();
            for (int i = 0; i < 5; i++)
            {
                // Five stars stand 72° apart on a circle of radius 0.2. The doubled angle makes
                // the ring wavy: star 1 rises by 0.15 × sin 144° × 0.2 ≈ 0.018, before head scale.
                float a = MathF.PI * 2f * i / 5f;
                ring.Star(new Vector3(MathF.Sin(a), 0.15f * MathF.Sin(a * 2f), MathF.Cos(a)) * 0.2f * hs, 0.06f * hs, 0.02f * hs, star);
            }
            stars.AddComponent<MeshFilter>().sharedMesh = ring.Build("stun stars");
            stars.AddComponent<MeshRenderer>().sharedMaterial = Material;
            stars.SetActive(false);
            parts.stars = stars;

            // The skull is 0.92 of the head and fits inside it. The sockets reach about 0.95 of
            // the head's depth, past the skull's surface there, so they show dark.
            Bone(head, "skull", b => b.Ellipsoid(centre, r * 0.92f, bone)
                .Ellipsoid(centre + new Vector3(-0.36f * r.X, 0.08f * r.Y, 0.8f * r.Z), new Vector3(0.2f, 0.2f, 0.12f) * r.X * 1.3f, socket)
                .Ellipsoid(centre + new Vector3(0.36f * r.X, 0.08f * r.Y, 0.8f * r.Z), new Vector3(0.2f, 0.2f, 0.12f) * r.X * 1.3f, socket)
                .Ellipsoid(centre + new Vector3(0f, -0.55f * r.Y, 0.75f * r.Z), new Vector3(0.45f * r.X, 0.1f * r.Y, 0.1f * r.Z), socket));
        }

        void Hair(ModelBuilder b, Vector3 centre, Vector3 r)
        {
            var hair = look.hair;
            // This cap underlies each style. It is 7% larger than the head so skin does not poke
            // through, and the tilt lifts its front edge off the forehead and lowers it at the
            // nape.
            b.Ellipsoid(centre + new Vector3(0f, 0.02f * r.Y, -0.03f * r.Z), r * 1.07f, hair, Matrix4x4.CreateRotationX(-0.35f), sides: 10, bands: 4, from: -0.05f);
            switch (look.hairStyle)
            {
                case HairStyle.BunWithCurlers:
                    b.Ellipsoid(centre + new Vector3(0f, 0.95f * r.Y, -0.55f * r.Z), new Vector3(0.55f, 0.5f, 0.55f) * r.X, hair, sides: 6, bands: 4);
                    // The curlers are tubes laid across the head, stepping back from 0.45 through
                    // 0.07 to −0.31 of its depth.
                    for (int i = 0; i < 3; i++)
                        b.Lathe([(-0.045f * hs, 0.022f * hs, look.accent), (0.045f * hs, 0.022f * hs, look.accent)], 5, Vector2.One,
                            Matrix4x4.CreateRotationZ(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(centre + new Vector3(0f, 1.02f * r.Y, (0.45f - i * 0.38f) * r.Z)));
                    break;
                case HairStyle.Cap:
                    // At 1.1 the cap clears the hair's 1.07. The second, flattened ellipsoid is
                    // the peak, pushed forward over the brow.
                    b.Ellipsoid(centre + new Vector3(0f, 0.12f * r.Y, 0f), r * 1.1f, look.accent, sides: 10, bands: 4, from: 0.15f)
                        .Ellipsoid(centre + new Vector3(0f, 0.42f * r.Y, 0.95f * r.Z), new Vector3(0.85f * r.X, 0.08f * r.Y, 0.6f * r.Z), look.accent, sides: 8, bands: 2);
                    break;
                case HairStyle.Pigtails:
                    foreach (float side in new[] { -1f, 1f })
                        b.Ellipsoid(centre + new Vector3(side * 1.15f * r.X, -0.1f * r.Y, -0.2f * r.Z), new Vector3(0.35f, 0.6f, 0.35f) * r.X, hair, sides: 6, bands: 4)
                            .Ellipsoid(centre + new Vector3(side * 1.05f * r.X, 0.4f * r.Y, -0.2f * r.Z), new Vector3(0.22f, 0.16f, 0.22f) * r.X, look.accent, sides: 5, bands: 2);
                    break;
                case HairStyle.Ponytail:
                    b.Ellipsoid(centre + new Vector3(0f, -0.25f * r.Y, -1.15f * r.Z), new Vector3(0.35f, 0.85f, 0.35f) * r.X, hair, sides: 6, bands: 4);
                    break;
                // Any style not named above gets five spikes. Their angles run from −0.9 to 0.9
                // radians, which spreads the bases about 0.47 of the head's half-width to either
                // side.
                default:
                    for (int i = 0; i < 5; i++)
                    {
                        float a = (i - 2) * 0.45f;
                        b.Lathe([(0f, 0.035f * hs, hair), (0.07f * hs, 0f, hair)], 4, Vector2.One,
                            Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(centre + new Vector3(MathF.Sin(a) * r.X * 0.6f, 0.85f * r.Y, 0.1f * r.Z)));
                    }
                    break;
            }
        }

        void Skeleton(Transform chest)
        {
            var group = new GameObject("skeleton");
            group.transform.SetParent(chest, false);
            var ribs = new ModelBuilder();
            for (int i = 0; i < 4; i++)
            {
                // Four hoops rise from 0.04 to 0.205 while their radius shrinks from 0.13 to 0.094
                // times girth, inside the torso's 0.15 or more at those heights.
                float y = (0.04f + i * 0.055f) * s, r = (0.13f - i * 0.012f) * g * s;
                ribs.Lathe([(y, r, bone), (y + 0.022f * s, r * 0.98f, bone)], 10, new Vector2(1f, 0.7f), Matrix4x4.Identity);
            }
            ribs.Limb(0.3f * s, 0.022f * s, 0.022f * s, bone, Matrix4x4.CreateTranslation(0f, 0.3f * s, -0.06f * s));
            var cage = new GameObject("ribcage");
            cage.transform.SetParent(group.transform, false);
            cage.AddComponent<MeshFilter>().sharedMesh = ribs.Build($"{look.name} ribcage");
            var master = cage.AddComponent<MeshRenderer>();
            master.sharedMaterial = Material;
            master.enabled = false;
            // The mirror gets the ribcage's renderer as master and the limb, spine and skull bones
            // as its list. The ribcage is built without Bone, so it is not in that list itself.
            var mirror = cage.AddComponent<SkeletonMirror>();
            mirror.master = master;
            mirror.bones = bones.ToArray();
            // The ribcage is now hidden twice, by its inactive group and by its disabled renderer,
            // and shows only when both are switched on. The other bones hang on their own joints,
            // outside this group.
            group.SetActive(false);
            parts.skeleton = master;
        }
    }
}
