namespace Platform;

/// <summary>Delivers an event to the handler components of an object, or of the nearest parent that has one.</summary>
internal static class EventDispatch
{
    /// <summary>Calls every active handler of type T on this exact object; true if there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (!target || !target.activeInHierarchy) return false;
        bool handled = false;
        var components = target.components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            handled = true;
            try { call(handler, data); }
            catch (Exception e) { Debug.LogException(e); }
        }
        return handled;
    }

    /// <summary>The object itself or the nearest parent with an active handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (Transform? t = start ? start.transform : null; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (!go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T && IsLive(c)) return go;
        }
        return null;
    }

    /// <summary>Sends to the nearest handler from <paramref name="start"/> up; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var handler = FindHandler<T>(start);
        if (handler is not null) Execute(handler, data, call);
        return handler;
    }

    static bool IsLive(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
