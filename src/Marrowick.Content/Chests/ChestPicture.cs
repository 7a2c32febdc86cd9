using System.Numerics;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Content.Chests;

/// <summary>
/// Follows the opening window's reveal: a squash and hop with a flash of light for every reward out, the lid open
/// after the first.
/// </summary>
public sealed class ChestPicture : Component
{
    public Image? picture;
    public Image? burst;
    public Sprite? shut;
    public Sprite? open;

    OpenChestWindow? window;
    int left = -1;
    float hop = 1;

    protected override void OnShown()
    {
        window = SceneObject.FindInParents<OpenChestWindow>();
        left = -1;
        hop = 1;
        if (burst != null)
            burst.Colour = burst.Colour with { A = 0 };
        if (picture != null)
            picture.Sprite = shut;
    }

    protected override void OnFrame()
    {
        if (window == null || picture == null)
            return;
        int now = window.rewardsLeft.Count;
        // The first reward leaves as the window opens, before this picture's first frame.
        int before = left >= 0 ? left : window.rewards.Count;
        if (now < before)
        {
            hop = 0;
            picture.Sprite = open;
        }
        left = now;
        if (hop < 1)
        {
            hop = MathF.Min(1, hop + Engine.Hosting.Time.Delta / 0.45f);
            // Squash, spring up, settle: one hop over the bounce's time.
            float up = MathF.Sin(hop * MathF.PI);
            float squash = MathF.Sin(hop * MathF.PI * 2) * 0.12f * (1 - hop);
            picture.Transform.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
            picture.Transform.LocalPosition = new Vector3(0, up * 36, 0);
            if (burst != null)
            {
                // Swells from the chest's heart and fades as the hop ends.
                burst.Transform.LocalScale = new Vector3(0.6f + hop);
                burst.Colour = burst.Colour with { A = 1 - hop };
            }
        }
    }
}
