using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Locations;

/// <summary>A location outside the global chain, such as a rift location; it opens with its own stages only.</summary>
[WorkbookLoad("NotStandartLocations"), WorkbookAssetPath("NotStandartLocations")]
public class MetaNotStandartLocation : MetaLocation
{
    public override MetaLocation? FindNextLocation() => null;

    protected override void MetaStart()
    {
        SortStages();
        foreach (var stage in stages)
        {
            DependsOn(stage);
            if (stage.easyUnlocked)
                easyUnlocked = true;
            if (stage.mediumUnlocked)
                mediumUnlocked = true;
            if (stage.hardUnlocked)
                hardUnlocked = true;
        }
        FollowGemsAndRecount();
    }
}
