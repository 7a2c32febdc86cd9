/*
 * Opens the class choice by tapping through the map and measures the passive's name, description
 * and panel in world coordinates, to see that the description fits between the name and the
 * panel's bottom edge.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Tests.Screens.Fight;

public class ClassChoiceLayoutTests
{
    [Fact]
    public void The_passives_description_hangs_under_its_name_with_room_for_two_lines()
    {
        using var hub = new HubGame();
        var stage = MetaStage.globalStages[0];
        var plates = new List<MapMarkerPlate>();
        // Each call adds to the same list, so plates from every root of every loaded scene are
        // gathered before the search.
        foreach (var scene in hub.Game.Runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            root.FindAllInChildren(plates);
        hub.Tap(plates.First(p => p.marker?.GetObject() == stage.location).button!);
        var rows = new List<MetaStageView>();
        hub.Open<LocationWindow>()!.stageContainer!.SceneObject.FindAllInChildren(rows);
        hub.Tap(rows.First(r => r.GetObject() == stage).fightButton!);
        hub.Game.Step(30);
        var passive = hub.Open<ChooseClassWindow>()!.m_passiveView!;

        var (nameBottom, _) = Span(passive.nameText!);
        var (textBottom, textTop) = Span(passive.descriptionText!);
        var (panelBottom, _) = Span(passive.SceneObject.Get<Image>()!);
        // Y grows upward: lying under the name means a top edge no higher than the name's bottom.
        Assert.True(
            textTop <= nameBottom,
            $"description from {textTop}, name down to {nameBottom}"
        );
        Assert.True(textBottom >= panelBottom, "the description leaves its panel");
        // The longest description, the Druid's, wraps to two lines at this width.
        float line = passive.descriptionText!.PreferredSize.Y;
        // The box needs twice the preferred height of the text now shown, less 2 units of slack: a
        // height of 20 asks for at least 38.
        Assert.True(
            textTop - textBottom >= 2 * line - 2,
            $"{textTop - textBottom} for lines of {line}"
        );
    }

    /// <summary>
    /// Corner 0 gives the bottom edge and corner 1 the top. World corners let elements with
    /// different parents be compared.
    /// </summary>
    static (float bottom, float top) Span(Component c)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        c.SceneObject.Rect!.GetWorldCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }
}
