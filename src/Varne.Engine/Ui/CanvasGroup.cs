namespace Varne.Engine;

/// <summary>
/// Fades, locks or lets touches through a whole UI subtree: alpha multiplies everything drawn below, a group that
/// is not interactable disables the selectables below, and one that does not block raycasts lets the pointer
/// pass through everything below. A switched-off group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    static readonly List<Selectable> scratch = new();
    float alpha = 1f;
    bool interactable = true;

    /// <summary>Clamped to [0, 1].</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            RefreshSelectables();
        }
    }

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the working groups at and above a transform.</summary>
    public static float AlphaOf(Transform transform)
    {
        float a = 1f;
        for (var t = transform; t != null; t = t.Parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.isActiveAndEnabled) a *= g.alpha;
        }
        return a;
    }

    /// <summary>No working group at or above the transform forbids interaction.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.isActiveAndEnabled && !g.interactable) return false;
        }
        return true;
    }

    protected override void OnEnabled() => RefreshSelectables();
    protected override void OnDisabled() => RefreshSelectables();

    void RefreshSelectables()
    {
        if (Owner == null || !gameObject.ActiveInHierarchy) return;
        scratch.Clear();
        gameObject.GetComponentsInChildren(scratch);
        for (int i = 0; i < scratch.Count; i++) scratch[i].OnInteractionChanged();
        scratch.Clear();
    }
}
