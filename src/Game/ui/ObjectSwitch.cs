namespace Game;

/// <summary>Switches optional scene objects on and off: most panel and effect references may be left unset.</summary>
public static class ObjectSwitch
{
    public static void Set(GameObject? target, bool active)
    {
        if (target) target.SetActive(active);
    }

    public static bool IsShown(GameObject? target) => target && target.activeInHierarchy;
}
