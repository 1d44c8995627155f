/*
 * Holds a fixed table of level descriptions and looks one up by zero-based level number. Both
 * lookups go through the same clamp, so a number outside the table gives the nearest end entry
 * instead of an exception.
 */
namespace Game;

/// <summary>What each story level asks of the player: its objective text, where the player starts and what the tools panel hints.</summary>
public static class StoryLevelPlan
{
    /// <summary>
    /// Night is off unless an entry names it, which here the fifth and tenth do.
    /// </summary>
    public sealed record Plan(string objective, Vector3 start, float yaw, string hint, bool night = false);

    /// <summary>
    /// Position in the array is the level number, so inserting or reordering entries shifts the
    /// text, start spot and hint of each level after that point together.
    /// </summary>
    static readonly Plan[] plans =
    [
        new("Sneak out of the cupboard and prank her kitchen: mess with the fridge, the stove and the sink. Then she'll know we mean business.",
            new(9.2f, 0f, 1.15f), -90f, "No tools needed: use your hands. Look at things and press Use."),
        new("Her garden is her pride. Knock over three flower pots and two garden gnomes on the back patio.",
            new(3f, 0f, 11f), -60f, "No tools needed. Pick up the spare pots and throw them too!"),
        new("Crack her windows: the kitchen window, the living room window and the bedroom window at the back.",
            new(0f, 0f, -12f), 0f, "The slingshot from the shop is made for this."),
        new("Soak her washing on the line and her precious sofa in the living room.",
            new(6f, 0f, 11f), 90f, "A water gun from the shop will do the soaking."),
        new("Black out the house: flip the circuit breaker in the utility room and break the kitchen and hallway lights.",
            new(12.5f, 0f, 5f), -90f, "Water balloons short the fuses nicely.", night: true),
        new("Paint her shiny car and her garden fence by the driveway.",
            new(14.5f, 0f, -11f), 0f, "Spray paint from the shop, any colour you like."),
        new("Knock all four bird houses off their poles at the back fence.",
            new(6f, 0f, 12f), 0f, "Slingshot stones reach the bird houses."),
        new("Smash the garden table and chairs on the patio, then the hydrant out front.",
            new(2f, 0f, 10f), -90f, "The baseball bat hits hardest."),
        new("Wreck her living room: the television, the bookshelf and the coffee table.",
            new(0f, 0f, -1.85f), -90f, "The nerf gun and its darts make a mess."),
        new("Set the shock trap in the back garden: wire the shed, then the washing line.",
            new(6f, 0f, 11f), 45f, "Water balloons complete the trap.", night: true),
    ];

    /// <summary>
    /// Clamps to the ten entries: -1 gives the first, 9 the last, and 12 also the last. A wrong
    /// level number therefore shows up as the wrong plan, not as an error.
    /// </summary>
    public static Plan For(int level) => plans[Math.Clamp(level, 0, plans.Length - 1)];

    /// <summary>
    /// Takes the clamp from For, so the hint belongs to the same entry as the plan returned for
    /// that number.
    /// </summary>
    public static string ToolHint(int level) => For(level).hint;
}
