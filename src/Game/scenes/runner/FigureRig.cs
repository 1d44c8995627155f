namespace Game;

/// <summary>
/// The part names every runner-scene figure shares, so one set of clips moves them all: a model group (scaled for
/// the figure's size) holding the hips, two legs with shins, a torso with the head and two arms with forearms.
/// Figures face +z in their own space.
/// </summary>
public static class FigureRig
{
    public const string model = "model";
    public const string hips = "model/hips";
    public const string torso = hips + "/torso";
    public const string head = torso + "/head";
    public const string legL = hips + "/legL", legR = hips + "/legR";
    public const string shinL = legL + "/shinL", shinR = legR + "/shinR";
    public const string armL = torso + "/armL", armR = torso + "/armR";
    public const string forearmL = armL + "/forearmL", forearmR = armR + "/forearmR";

    public const float hipHeight = 0.92f;
}
