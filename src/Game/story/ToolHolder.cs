namespace Game;

/// <summary>
/// Holds the tools at the right of the view: sways them while the player walks, and on a switch lowers the old
/// tool out of sight before the new one rises. The belt's logic switches at once; only the models take their time,
/// and the new tool stays below the view until the old one is gone, so two tools are never seen together.
/// </summary>
public class ToolHolder : Behaviour
{
    public controller? player;
    /// <summary>Where the old tool's model goes down while the tool itself is already switched off.</summary>
    public Transform? lowering;
    public Vector3 restPosition;
    public float lowerSeconds = 0.12f, raiseSeconds = 0.22f;
    public Vector3 loweredOffset = new(0.02f, -0.45f, -0.05f);
    public float loweredPitch = 50f;
    /// <summary>Tools turn a little towards the cross-hair.</summary>
    public float restYaw = -6f;
    public float swayAmount = 0.012f, bobAmount = 0.01f;

    int shown;
    float switchTime = float.MaxValue;
    Transform? borrowedGrip, borrowedFrom;
    float walkPhase;

    /// <summary>True while a switch animation runs.</summary>
    public bool switching => switchTime < lowerSeconds + raiseSeconds;

    public override void LateUpdate()
    {
        if (!player) return;
        if (player.activeWeapon != shown) BeginSwitch(shown, player.activeWeapon);
        float dt = Time.deltaTime;
        switchTime += dt;
        float lowered;
        if (switchTime < lowerSeconds)
        {
            lowered = 1f;
            Pose(lowering, Ease(switchTime / lowerSeconds));
        }
        else
        {
            ReturnBorrowed();
            lowered = 1f - Ease(Mathf.Clamp01((switchTime - lowerSeconds) / raiseSeconds));
        }
        float walk = Mathf.Clamp01(player.walkAmount);
        walkPhase += dt * (7f + 3f * walk) * walk;
        var sway = new Vector3(MathF.Sin(walkPhase) * swayAmount, -MathF.Abs(MathF.Cos(walkPhase)) * bobAmount, 0f) * walk;
        transform.localPosition = restPosition + loweredOffset * lowered + sway;
        transform.localRotation = Quaternion.Euler(loweredPitch * lowered, restYaw, 0f);
    }

    void BeginSwitch(int from, int to)
    {
        ReturnBorrowed();
        shown = to;
        bool hadTool = from > 0 && from <= player!.weapons.Length && player.weapons[from - 1];
        switchTime = hadTool ? 0f : lowerSeconds;
        if (!hadTool) return;
        if (!lowering) return;
        var tool = player!.weapons[from - 1]!.transform;
        var grip = tool.Find("grip");
        if (!grip) return;
        // The tool is off already: its model is lent to the lowering node for the way down.
        lowering.SetLocalPositionAndRotation(transform.localPosition, transform.localRotation);
        borrowedGrip = grip;
        borrowedFrom = tool;
        grip.SetParent(lowering, false);
    }

    void Pose(Transform? node, float down)
    {
        if (!node) return;
        node.localPosition = restPosition + loweredOffset * down;
        node.localRotation = Quaternion.Euler(loweredPitch * down, restYaw, 0f);
    }

    void ReturnBorrowed()
    {
        if (borrowedGrip && borrowedFrom) borrowedGrip.SetParent(borrowedFrom, false);
        borrowedGrip = borrowedFrom = null;
    }

    static float Ease(float t) => t * t * (3f - 2f * t);
}
