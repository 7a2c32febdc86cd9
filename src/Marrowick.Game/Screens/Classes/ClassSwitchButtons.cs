using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Screens.Classes;

/// <summary>
/// The hero screen's class switch: one button per class, wired to <see cref="SetsControll"/>, shown only for a class
/// the player has, and only once there are two, since switching to one not owned would empty the class slot.
/// </summary>
public sealed class ClassSwitchButtons : Component
{
    public List<Button> buttons = new();

    /// <summary>The class of each button, by index.</summary>
    public List<MetaClass> classes = new();

    /// <summary>Marks the worn class's button.</summary>
    public List<SceneObject> wornMarkers = new();

    public HeroScreenTopPanel? panel;

    protected override void OnFirstFrame()
    {
        if (panel != null)
            panel.ClassChanged += OnClassChanged;
        if (SceneObject.FindInParents<FullScreenCanvas>() is { } screen)
            screen.onGainFocus += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (panel != null)
            panel.ClassChanged -= OnClassChanged;
        if (SceneObject.FindInParents<FullScreenCanvas>() is { } screen)
            screen.onGainFocus -= Refresh;
    }

    void OnClassChanged(MetaClassSet set, HeroScreenTopPanel from) => Refresh();

    /// <summary>Shows the buttons of the classes owned and marks the worn one.</summary>
    public void Refresh()
    {
        var sets = Meta.Live?.FindObjects<MetaClassSet>() ?? [];
        int count = 0;
        foreach (var set in sets)
            if (set.found && classes.Contains(set.set))
                count++;
        for (int i = 0; i < buttons.Count && i < classes.Count; i++)
        {
            var owned = MetaClassSet.Of(classes[i]) is { found: true } set ? set : null;
            // With one class owned there is nothing to switch to.
            Helpers.SetActiveSceneObject(buttons[i], owned != null && count > 1);
            buttons[i].Get<ClassSwitchView>()?.SetObject(owned);
            if (i < wornMarkers.Count)
                Helpers.SetActive(wornMarkers[i], owned != null && owned.IsWorn());
        }
    }
}
