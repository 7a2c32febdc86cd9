using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Progression.Chests;

/// <summary>A place where a chest waits between being earned and being opened.</summary>
[
    WorkbookLoad("ChestSlots"),
    WorkbookAssetPath("ChestSlots"),
    WorkbookClassAlias(prefix = "Meta", postfix = "ChestSlot")
]
public abstract class MetaChestSlot : MetaObject;
