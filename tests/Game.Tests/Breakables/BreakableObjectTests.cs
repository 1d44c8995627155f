/*
 * Checks what makes a breakableObject break and what breaking does: loose pieces, objective
 * counting, object swaps and rewards. Scenes come from BreakableFixture and are assembled inside
 * Engine.Building, after which Seconds or StoryFixture.Frames runs them. Some tests break the prop
 * through a real collision, others call breakObject directly. Destroyed engine objects convert to
 * false, so !prop means that the prop is gone. The pieces live on as LoosePiece objects, whose
 * shared live count and cap are checked too.
 */
namespace Game.Tests.Breakables;

using Game.Tests.Story;
using static BreakableFixture;

public class BreakableObjectTests
{
    public static TheoryData<float, float, bool> Hits => new()
    {
        { 2f, 2f, false }, // momentum 4
        { 2f, 2.4f, false }, // 4.8
        { 2f, 2.6f, true }, // 5.2
        { 2f, 3f, true }, // 6
        { 0.5f, 9f, false }, // fast but light: 4.5
    };

    [Theory, MemberData(nameof(Hits))]
    public void A_body_breaks_it_only_above_the_threshold_of_speed_times_mass(float mass, float speed, bool breaks)
    {
        using var _ = new StoryFixture();
        breakableObject prop;
        using (Engine.Building())
        {
            Floor();
            prop = Prop(pieces: 4);
            Ball(mass, speed);
        }
        // The ball has 1.4 m to travel before it touches the box, 0.7 s at the slowest speed of 2,
        // so 1.5 s covers every row.
        Seconds(1.5f);
        Assert.Equal(breaks, !prop);
        Assert.Equal(breaks ? 4 : 0, LoosePiece.liveCount);
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(8f, true)]
    public void With_a_body_of_its_own_its_own_speed_against_the_floor_counts(float speed, bool breaks)
    {
        using var _ = new StoryFixture();
        breakableObject prop;
        using (Engine.Building())
        {
            Floor();
            prop = Prop();
            // The box's underside starts 1 m above the floor, so it lands after about 0.33 s at
            // speed 3.
            prop.transform.position = new Vector3(0f, 1.5f, 0f);
            var body = prop.gameObject.AddComponent<Rigidbody>();
            // Speed alone is compared here: 3 stays under the threshold of 5 and 8 passes it.
            // Multiplied by this mass, 3 would give 30 and break the prop.
            body.mass = 10f; // its own mass is not counted
            body.useGravity = false;
            body.velocity = new Vector3(0f, -speed, 0f);
        }
        Seconds(1f);
        Assert.Equal(breaks, !prop);
    }

    [Fact]
    public void Pieces_fly_apart_as_bodies_rest_and_are_removed_later()
    {
        using var _ = new StoryFixture();
        breakableObject prop;
        using (Engine.Building())
        {
            Floor();
            prop = Prop(pieces: 4);
            prop.destroyOnBreak = true;
        }
        // Copied first, because the prop is destroyed on breaking while its pieces must be
        // followed further.
        var pieces = prop.pieces.ToList();
        prop.breakObject();
        StoryFixture.Frames(2);
        Assert.False(prop.gameObject);
        Assert.All(pieces, p =>
        {
            Assert.True(p);
            if (!p) return;
            Assert.Null(p.transform.parent);
            // Unity lets a mesh collider work on a non-kinematic body only if it is convex. The
            // fixture removed the pieces' own colliders, so this one comes from the breaking.
            Assert.True(p.GetComponent<MeshCollider>()!.convex);
            Assert.False(p.GetComponent<Rigidbody>()!.isKinematic);
        });
        Seconds(5f);
        // A piece is 0.45 high and rests with its centre near 0.225. Below 0 it would have fallen
        // through the floor, and above 0.5 it would still be in the air or stacked.
        Assert.All(pieces, p => Assert.True(p!.transform.position.Y is > 0f and < 0.5f, "at rest on the floor"));
        // With the 5 s already spent, the wait exceeds the default lifetime by that much.
        Seconds(LoosePiece.defaultLifetime);
        Assert.All(pieces, p => Assert.False(p));
    }

    [Fact]
    public void Without_pieces_it_loosens_as_a_whole_with_its_threshold_as_mass_and_stays()
    {
        using var _ = new StoryFixture();
        breakableObject prop;
        using (Engine.Building())
        {
            Floor();
            prop = Prop();
        }
        var go = prop.gameObject;
        prop.breakObject();
        StoryFixture.Frames(2);
        Assert.True(go);
        Assert.False(go.GetComponent<breakableObject>());
        // The prop keeps its default threshold, 5, and that number becomes the mass of the new
        // body.
        Assert.Equal(5f, go.GetComponent<Rigidbody>()!.mass);
    }

    [Fact]
    public void A_broken_objective_counts_once_whatever_hits_it_again()
    {
        using var _ = new StoryFixture();
        levelController level;
        breakableObject prop;
        using (Engine.Building())
        {
            Floor();
            level = Level();
            prop = Prop(pieces: 4);
            prop.isObjective = true;
            // Each ball carries 2 × 6 = 12, enough to break the prop alone. At 0.4 apart with
            // radius 0.1 they miss each other and reach the face together.
            Ball(2f, 6f, side: -0.2f);
            Ball(2f, 6f, side: 0.2f); // lands in the same step
        }
        Seconds(0.5f);
        Assert.False(prop);
        Assert.Equal(1, level.currentObjective);
        // Loose pieces knocked again count nothing.
        using (Engine.Building()) Ball(5f, 8f, height: 0.15f);
        Seconds(1f);
        Assert.Equal(1, level.currentObjective);
    }

    [Fact]
    public void A_bat_and_a_balloon_in_the_same_frame_count_it_once()
    {
        using var _ = new StoryFixture();
        levelController level;
        breakableObject prop;
        using (Engine.Building())
        {
            level = Level();
            prop = Prop();
            prop.isObjective = true;
        }
        StoryFixture.Frames(1);
        prop.breakObject();
        // No frame passes between the calls, so the guard against double counting must work at
        // once and cannot wait for the object to be removed.
        prop.breakObject();
        Assert.Equal(1, level.currentObjective);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_hydrant_or_a_shock_trap_part_never_counts_itself_and_a_hydrant_loses_its_first_child(bool hydrant, bool shockTrap)
    {
        using var _ = new StoryFixture();
        levelController level;
        breakableObject prop;
        GameObject cap;
        using (Engine.Building())
        {
            level = Level();
            // Both cases use this name, so the hydrant flag and not the name has to decide whether
            // the cap is lost.
            prop = Prop("Hydrant");
            prop.hydrant = hydrant;
            prop.isObjective = true;
            if (shockTrap) prop.gameObject.AddComponent<shockProducer>();
            cap = new GameObject("cap");
            cap.transform.SetParent(prop.transform, false);
        }
        StoryFixture.Frames(1);
        prop.breakObject();
        StoryFixture.Frames(1);
        Assert.Equal(hydrant, !cap);
        Assert.Equal(0, level.currentObjective);
    }

    [Fact]
    public void Breaking_swaps_objects_leaves_its_effect_and_reward_and_in_the_living_room_the_broken_furniture()
    {
        using var _ = new StoryFixture();
        breakableObject prop;
        GameObject lamp, whole, brokenTemplate, reward;
        using (Engine.Building())
        {
            Level();
            prop = Prop("Television");
            prop.isObjective = true;
            prop.isLevel8 = true;
            lamp = new GameObject("screen glow");
            whole = new GameObject("whole shelf");
            brokenTemplate = new GameObject("broken shelf");
            brokenTemplate.transform.position = new Vector3(3f, 0f, 1f);
            // Templates stay inactive, and the searches below return only active objects. Single
            // therefore also proves that breaking brought out exactly one of each.
            brokenTemplate.SetActive(false);
            reward = new GameObject("coin");
            reward.SetActive(false);
            prop.objectToDeactivateOnDestroy = lamp;
            prop.FurnitureToHide = whole;
            prop.BrokenFurniturePrefab = brokenTemplate;
            prop.rewardPrefab = reward;
            prop.transform.position = new Vector3(1f, 2f, 3f);
        }
        StoryFixture.Frames(1);
        prop.breakObject();
        StoryFixture.Frames(1);
        Assert.False(lamp.activeSelf);
        Assert.False(whole.activeSelf);
        var broken = Object.FindObjectsOfType<Transform>().Single(t => t.name == "broken shelf");
        // The broken furniture appears where its template stands, while the reward appears where
        // the prop broke.
        Assert.Equal(new Vector3(3f, 0f, 1f), broken.position);
        var coin = Object.FindObjectsOfType<Transform>().Single(t => t.name == "coin");
        Assert.Equal(new Vector3(1f, 2f, 3f), coin.position);
    }

    [Fact]
    public void Past_the_cap_the_oldest_pieces_go_at_once_and_the_rest_stay_their_while()
    {
        using var _ = new StoryFixture();
        var props = new List<breakableObject>();
        using (Engine.Building())
        {
            Floor();
            // 14 props with 4 pieces make 56. For the first 8 pieces to be gone with the cap
            // exactly filled, the cap can be at most 48, so raising it means adding props here.
            for (int i = 0; i < 14; i++)
            {
                var prop = Prop(pieces: 4);
                // Spacing the props 2 m apart, from x -14 to 12, keeps them all on the 40 m floor
                // and clear of each other.
                prop.transform.position = new Vector3(i * 2f - 14f, 0.5f, 0f);
                props.Add(prop);
            }
        }
        StoryFixture.Frames(1);
        // Pieces are dropped oldest first, so those of the first two props broken are the ones
        // expected to go.
        var first = props[0].pieces.Concat(props[1].pieces).ToList();
        foreach (var prop in props) prop.breakObject();
        Seconds(1.5f);
        Assert.Equal(LoosePiece.cap, LoosePiece.liveCount);
        Assert.All(first, p => Assert.False(p));
    }
}
