using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Content.Tests.Workbook;

/// <summary>A record flattened into the row of its owner.</summary>
public struct Power
{
    public int melee;

    [WorkbookAlias("Void")]
    public int voidPower;
}

public enum Mood
{
    Calm,
    Angry,
}

/// <summary>A sheet whose rows name their subclass by a short name.</summary>
[WorkbookLoad("Deeds"), WorkbookAssetPath("Deeds"), WorkbookClassAlias(prefix = "Deed")]
public abstract class Deed : MetaObject
{
    [WorkbookAlias("Count")]
    public int targetCount;

    public Mood mood;

    public Sprite? picture;

    [WorkbookFlat(postfix = "%")]
    public Power power;

    [MetaData]
    public int _done;
}

public sealed class DeedSlay : Deed
{
    public float weight;
}

public sealed class DeedVisit : Deed
{
    public Deed? next;
    public List<Deed> others = new();
}

/// <summary>A component table of plain rows.</summary>
public sealed class Balance : MetaComponent<Balance>
{
    public sealed class Row
    {
        public int level;
        public float scale;
    }

    [WorkbookLoad("Curve")]
    public List<Row>? curve;
}
