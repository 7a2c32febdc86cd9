namespace Marrowick.Game.MetaModel.Reflection;

public static partial class MetaReflection
{
    /// <summary>The life-cycle messages: four sent to each object, two called once per object with no object.</summary>
    public enum Message
    {
        MetaAwake,
        MetaStart,
        MetaUpdate,
        MetaReset,
        MetaStaticAwake,
        MetaStaticStart,
    }

    /// <summary>One persisted field and the value a reset writes.</summary>
    public sealed record DataField(System.Reflection.FieldInfo Field, object? DefaultValue)
    {
        public string Name => Field.Name;
    }
}
