namespace Coilclash.Engine;

/// <summary>What the canvas groups above an element add up to: its alpha, whether it is hit, whether it can be used.</summary>
internal static class CanvasGroupChain
{
    /// <summary>The product of the alphas of the enabled groups on <paramref name="start"/> and its ancestors.</summary>
    public static float Alpha(Transform start)
    {
        float alpha = 1f;
        for (var t = start; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { enabled: true, IsDestroyed: false } group) continue;
                alpha *= group.alpha;
                stop |= group.ignoreParentGroups;
            }
            if (stop) break;
        }
        return alpha;
    }

    /// <summary>False when an enabled group on <paramref name="start"/> or above does not block raycasts.</summary>
    public static bool BlocksRaycasts(Transform start) => AllGroups(start, static group => group.blocksRaycasts);

    /// <summary>False when an enabled group on <paramref name="start"/> or above is not interactable.</summary>
    public static bool Interactable(Transform start) => AllGroups(start, static group => group.interactable);

    static bool AllGroups(Transform start, Func<CanvasGroup, bool> allows)
    {
        for (var t = start; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { enabled: true, IsDestroyed: false } group) continue;
                if (!allows(group)) return false;
                stop |= group.ignoreParentGroups;
            }
            if (stop) break;
        }
        return true;
    }
}
