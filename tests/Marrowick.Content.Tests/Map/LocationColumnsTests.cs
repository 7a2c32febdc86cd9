/*
 * Checks on a new hero's map that a location's column has one active child, named after the
 * location's state. Shown goes from the plate to its location, and from there to the column view
 * registered for it.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Screens.Map;
using Xunit;

namespace Marrowick.Content.Tests.Map;

/// <summary>The towers' roofs and the rifts' tears on the shipped map, from a new data folder.</summary>
public class LocationColumnsTests
{
    [Fact]
    public void Each_location_s_column_shows_one_look_for_its_state()
    {
        using var map = new MapGame();
        Assert.Equal("Unlocked", Shown(map, "Location_01"));
        Assert.Equal("Locked", Shown(map, "Location_06"));
        Assert.Equal("Locked", Shown(map, "Location_Rift2"));
    }

    static string Shown(MapGame map, string id)
    {
        var location = map.Plate(id).marker!.GetObject()!;
        var column = MetaView.FindView<MetaLocationColumnBase>(location);
        Assert.NotNull(column);
        var shown = new List<string>();
        var looks = column.SceneObject.Transform;
        // ActiveSelf reads each child's own switch, so a hidden parent does not matter.
        // Assert.Single then fails on no look as well as on two.
        for (int i = 0; i < looks.ChildCount; i++)
            if (looks.GetChild(i).SceneObject.ActiveSelf)
                shown.Add(looks.GetChild(i).SceneObject.Name);
        return Assert.Single(shown);
    }
}
