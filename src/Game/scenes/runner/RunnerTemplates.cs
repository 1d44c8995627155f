/*
 * Builds one master copy of everything the run spawns, under a holder that is switched off so the
 * masters stay out of play. The constructor first makes the objects and attaches their sounds and
 * movers, then folds their meshes together, keeping animated pieces apart. RunnerScene.Road hands
 * the street pieces to the road controller, and the whole set also goes to RunnerCast.Build.
 */
namespace Game;

/// <summary>The inactive templates the run copies: kerbside props, houses, gates, the road block, cars, coins, the fire ball and the crash.</summary>
public sealed class RunnerTemplates
{
    public readonly GameObject[] props, buildings, cars;
    public readonly GameObject gate, gate2, roadBlock, coin, fireBall, ragdoll, hitEffect;

    public RunnerTemplates()
    {
        var holder = Blocks.Group(null, "Runner Templates");
        // Switched off before anything is put in it, so no template becomes active in the scene
        // even for a moment. The templates keep their own active flags; it is the parent that
        // holds them inactive.
        holder.gameObject.SetActive(false);
        props =
        [
            StreetProps.LampPost(holder), StreetProps.Hydrant(holder), StreetProps.WheelieBin(holder), StreetProps.Mailbox(holder),
            StreetProps.Bench(holder), StreetProps.Planter(holder), StreetProps.Tree(holder, 0), StreetProps.Tree(holder, 1),
        ];
        buildings =
        [
            StreetProps.House(holder, new StreetProps.HouseStyle("Cream cottage", Palette.Siding, Palette.Roof, Color.Hex("#2F6DB5"), Color.Hex("#F4F1EA"), hipRoof: false, twoStorey: false)),
            StreetProps.House(holder, new StreetProps.HouseStyle("Brick house", Palette.Brick, Palette.Paint("slate roof", Color.Hex("#4A5568")), Color.Hex("#2E7D32"), Color.Hex("#EDE6D6"), hipRoof: true, twoStorey: true)),
            StreetProps.House(holder, new StreetProps.HouseStyle("Blue house", Palette.Wall("runner blue", Color.Hex("#8DB8D8")), Palette.Roof, Color.Hex("#C0392B"), Color.Hex("#FFFFFF"), hipRoof: false, twoStorey: true)),
            StreetProps.House(holder, new StreetProps.HouseStyle("Mint bungalow", Palette.Wall("runner mint", Color.Hex("#A8D5BA")), Palette.Paint("brown roof", Color.Hex("#6B4A2E")), Color.Hex("#F2C14E"), Color.Hex("#FAF7EF"), hipRoof: true, twoStorey: false)),
        ];
        // The two gates differ in name and colour, and each gets its own controller from a
        // separate Gate() call.
        gate = StreetProps.Gate(holder, "Gate", Color.Hex("#D62828"), RunnerAnimations.Gate());
        gate2 = StreetProps.Gate(holder, "Gate yellow", Color.Hex("#F2B705"), RunnerAnimations.Gate());
        roadBlock = StreetProps.RoadBlock(holder);
        cars =
        [
            Car(holder, "Red car", "#D7362C"), Car(holder, "Blue car", "#2F6DB5"), Car(holder, "Yellow car", "#F2B705"),
        ];
        coin = StreetProps.Coin(holder, RunnerAnimations.CoinSpin());
        fireBall = StreetProps.FireBall(holder, RunnerAnimations.FireFlicker());
        var whoosh = fireBall.AddComponent<AudioSource>();
        whoosh.clip = RunnerSounds.Fire;
        // Read once while the template is built; copies take the volume it has then.
        whoosh.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        ragdoll = RunnerFigures.Ragdoll(holder);
        hitEffect = HitEffect(holder);
        // These have no part that must move by itself, so each can be folded whole. It runs after
        // the sounds and movers are attached and leaves out the gates and the coin, which are
        // handled below.
        foreach (var template in props.Concat(buildings).Concat(cars).Append(roadBlock)) MeshFlattener.Flatten(template);
        // Animated parts fold on their own, so each still moves as one piece.
        foreach (var gateTemplate in new[] { gate, gate2 })
        {
            // Naming "arm" keeps it out of the fold of the fixed parts; the next line then folds
            // the arm by itself. Without the name the arm would be merged into the posts and could
            // not swing.
            MeshFlattener.Flatten(gateTemplate, "arm");
            MeshFlattener.Flatten(gateTemplate.transform.Find("arm")!.gameObject);
        }
        // Only the "face" child is folded, not the coin's root.
        MeshFlattener.Flatten(coin.transform.Find("face")!.gameObject);
    }

    static GameObject Car(Transform holder, string name, string paint)
    {
        var car = StreetProps.Car(holder, name, Color.Hex(paint));
        var source = car.AddComponent<AudioSource>();
        // Keeps the car silent when a copy appears; the mover gets both the source and the horn
        // clip, so sounding it is up to the mover.
        source.playOnAwake = false;
        var mover = car.AddComponent<carMove>();
        // Higher than the 0.32 that RunnerScene sets as the road's scrollSpeedMax.
        mover.scrollSpeed = 0.45f;
        mover.source = source;
        mover.horn = RunnerSounds.Horn;
        return car;
    }

    /// <summary>A burst of bright sparks where the runner hit something.</summary>
    static GameObject HitEffect(Transform holder)
    {
        var root = Blocks.Group(holder, "Hit effect");
        ParticleBursts.Add(root.gameObject, 40, 0.6f, 6f, 0.3f, new Color(1f, 0.85f, 0.3f));
        return root.gameObject;
    }
}
