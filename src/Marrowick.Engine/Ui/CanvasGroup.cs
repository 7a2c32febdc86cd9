using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Ui;

/// <summary>Fades, blocks or disables a whole subtree of graphics and controls at once.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;
    bool interactable = true;

    /// <summary>Multiplies the alpha of everything below, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the graphics below take no hits and the pointer passes through to what lies behind.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>When false, the controls below do not react.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Whether the enabled groups on an object and its ancestors let its controls react.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var at = obj; at != null; at = at.Parent)
        {
            var components = at.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false })
                    return false;
        }
        return true;
    }
}
