using System.Globalization;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Board.Visuals;

public partial class NM3TileVisualizationBomb
{
    [NotCopied]
    Label[] m_bombCounters = [];

    [NotCopied]
    NM3PictureTween[] m_bombTweens = [];

    public override void OnCreated()
    {
        base.OnCreated();
        m_bombCounters = NamedLabels(this, m_bombCountersNames);
        var tweens = new List<NM3PictureTween>();
        foreach (var t in FindAllInChildren<NM3PictureTween>(includeInactive: true))
            if (t.SceneObject.Name == m_bombTweensNames)
                tweens.Add(t);
        m_bombTweens = tweens.ToArray();
    }

    /// <summary>The texts under a tile, inactive ones included, whose object has the given name.</summary>
    internal static Label[] NamedLabels(Component owner, string name)
    {
        var found = new List<Label>();
        foreach (var label in owner.FindAllInChildren<Label>(includeInactive: true))
            if (label.SceneObject.Name == name)
                found.Add(label);
        return found.ToArray();
    }

    partial void ShowCounter(int turnsLeft)
    {
        string text = turnsLeft.ToString(CultureInfo.InvariantCulture);
        foreach (var label in m_bombCounters)
            label.Text = text;
        // The fuse blinks on the last turn, faster the fewer turns are left.
        foreach (var tween in m_bombTweens)
        {
            if (turnsLeft >= 2)
                tween.SceneObject.SetActive(false);
            else if (turnsLeft == 1)
                tween.SceneObject.SetActive(true);
        }
    }
}
