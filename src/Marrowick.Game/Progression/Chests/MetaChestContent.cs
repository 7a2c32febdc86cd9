using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A fixed list of rewards that replaces a chest's picking, such as the first-win chest of a stage.</summary>
[WorkbookLoad("ChestContents"), WorkbookAssetPath("ChestContents")]
public class MetaChestContent : MetaObject
{
    /// <summary>One reward of the content.</summary>
    public sealed class Entry
    {
        public MetaObject? metaObject;
        public int count = 1;
    }

    /// <summary>The rewarded objects and, position by position, their amounts; a sheet has no cell for a list of records.</summary>
    [WorkbookAlias("Objects")]
    public MetaObject[] entryObjects = [];

    [WorkbookAlias("Counts")]
    public int[] entryCounts = [];

    public Entry[] entries = [];

    /// <summary>The rewards, one link an entry, in entry order.</summary>
    public List<MetaLink> content { get; private set; } = new();

    protected void MetaAwake()
    {
        if (entries.Length == 0 && entryObjects.Length > 0)
        {
            entries = new Entry[entryObjects.Length];
            for (int i = 0; i < entries.Length; i++)
                entries[i] = new Entry
                {
                    metaObject = entryObjects[i],
                    count = i < entryCounts.Length ? entryCounts[i] : 1,
                };
        }
        content = new List<MetaLink>(entries.Length);
        foreach (var e in entries)
            content.Add(MetaLink.Create(e.metaObject, "count", e.count));
    }
}
