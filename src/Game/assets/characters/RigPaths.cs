namespace Game;

/// <summary>
/// Where each joint of a character rig sits below the animated root. Every rig has the same tree, so one
/// clip poses every member of the cast; rigs differ only in size and look.
/// </summary>
public static class RigPaths
{
    public const string body = "body";
    public const string hips = body + "/hips";
    public const string spine = hips + "/spine";
    public const string chest = spine + "/chest";
    public const string head = chest + "/head";
    public const string stars = head + "/stars";

    public static string UpperArm(Side side) => chest + "/upperArm." + Letter(side);
    public static string LowerArm(Side side) => UpperArm(side) + "/lowerArm." + Letter(side);
    public static string Hand(Side side) => LowerArm(side) + "/hand." + Letter(side);
    public static string UpperLeg(Side side) => hips + "/upperLeg." + Letter(side);
    public static string LowerLeg(Side side) => UpperLeg(side) + "/lowerLeg." + Letter(side);
    public static string Foot(Side side) => LowerLeg(side) + "/foot." + Letter(side);

    static string Letter(Side side) => side == Side.Left ? "L" : "R";

    /// <summary>−1 for the left (−x), +1 for the right.</summary>
    public static float Sign(Side side) => side == Side.Left ? -1f : 1f;
}

public enum Side { Left, Right }
