/*
 * Subscribes to the button on the same object while shown and unsubscribes when hidden, so
 * repeated showing does not stack up click handlers.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Game.Framework.Audio;

/// <summary>Plays the click sound of its kind whenever the button on its object is clicked.</summary>
public class AudioButton : Component
{
    public AudioButtonType type;

    /// <summary>
    /// Remembered so that hiding unsubscribes from the very button that was subscribed to; null if
    /// the object has none.
    /// </summary>
    [NotCopied]
    Button? target;

    protected override void OnShown()
    {
        target = Get<Button>();
        target?.Clicked.Add(OnClick);
    }

    protected override void OnHidden()
    {
        target?.Clicked.Remove(OnClick);
        target = null;
    }

    public virtual void OnClick() => AudioManager.Play(ToAudioMechanics(type));

    /// <summary>
    /// Types without their own case get the plain click.
    /// </summary>
    public static AudioMechanics ToAudioMechanics(AudioButtonType type) =>
        type switch
        {
            AudioButtonType.Item => AudioMechanics.ClickItem,
            AudioButtonType.Coins => AudioMechanics.ClickCoins,
            AudioButtonType.Gems => AudioMechanics.ClickGems,
            AudioButtonType.Battle => AudioMechanics.ClickBattle,
            _ => AudioMechanics.Click,
        };
}
