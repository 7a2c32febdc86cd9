/*
 * Rolls the shipped map down its road and back by dragging, and at each stop compares the box of
 * every visible location plate with that of the quest column. Only plates level with the column
 * can cover it, and these must lie wholly to its right.
 */
using System.Numerics;
using Marrowick.Content.Tutorials;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Tests.Map;

public class MapPlateLayoutTests
{
    [Fact]
    public void No_location_plate_stands_over_the_quest_column_wherever_the_map_rolls()
    {
        using var map = new MapGame();
        var column = NamedObject.Find(MetaTutorials.QuestSlots)!;
        var quests = Box(column);
        Assert.True(quests.Max.Y > quests.Min.Y, "a new hero has a quest on the hub");
        var plates = new List<MapMarkerPlate>();
        foreach (var root in map.Game.Runtime.Scenes.Active!.Roots)
            root.FindAllInChildren(plates);
        var middle = new Vector2(300, 520);
        int level = 0;
        // Down the whole road and back, a few stations at a time.
        for (int i = 0; i < 24; i++)
        {
            // The check comes before the drag, so the first round tests the map as it opened.
            foreach (var plate in plates)
            {
                if (!plate.SceneObject.ActiveInHierarchy || !plate.IsShown)
                    continue;
                var box = Box(plate.SceneObject);
                // A plate wholly above or below the quests cannot cover them, whatever its x.
                if (box.Max.Y < quests.Min.Y || box.Min.Y > quests.Max.Y)
                    continue;
                level++;
                Assert.True(
                    box.Min.X >= quests.Max.X,
                    $"{plate.marker?.GetObject()?.metaID} from x {box.Min.X}, the quests to {quests.Max.X}"
                );
            }
            var step = new Vector2(0, 260);
            if (i < 12)
                map.Game.Drag(middle + step, middle - step);
            else
                map.Game.Drag(middle - step, middle + step);
            // Gives the roll time to run on after the pointer is up, before the boxes are read
            // again.
            map.Game.Step(40);
        }
        // Without this the test would pass if each plate had been skipped.
        Assert.True(level > 0, "no plate came level with the quests");
    }

    static (Vector2 Min, Vector2 Max) Box(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        // Corners 0 and 2 are diagonal opposites, read as the lowest and the highest. This holds
        // only for a rectangle that is not turned.
        obj.Rect!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
