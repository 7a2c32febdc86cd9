/*
 * Describes one meta class for the registry: which life-cycle methods it answers, ready-made calls
 * to them, and its persisted fields with checked defaults. Build does the reflection up front: the
 * finders walk the base chain for each message, OpenCall and CreateDelegate turn what they find
 * into delegates, and BuildDataFields collects the marked fields. After that Invoke only indexes a
 * delegate array, while ResetData in the other part reads DataFields. The numeric order of Message
 * ties these together, since values 0 to 3 select object calls and 4 to 5 class-level calls.
 */
using System.Reflection;
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.MetaModel.Reflection;

public static partial class MetaReflection
{
    public const BindingFlags BaseFlags =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    public const BindingFlags InstanceFlags = BaseFlags | BindingFlags.Instance;
    public const BindingFlags StaticFlags = BaseFlags | BindingFlags.Static;

    /// <summary>What the registry knows of one class: its life-cycle methods and its persisted fields.</summary>
    public sealed class Type
    {
        /// <summary>
        /// Indexed by the message's number, so MetaAwake is slot 0 and MetaReset slot 3; a null
        /// slot means the class does not answer that message.
        /// </summary>
        readonly Action<object>?[] objectCalls = new Action<object>?[4];
        /// <summary>
        /// Indexed by the message's number minus 4: MetaStaticAwake is slot 0, MetaStaticStart slot
        /// 1.
        /// </summary>
        readonly Action?[] staticCalls = new Action?[2];

        Type(System.Type of) => Of = of;

        public System.Type Of { get; }

        public MethodInfo? AwakeMessage { get; private init; }
        public MethodInfo? StartMessage { get; private init; }
        public MethodInfo? UpdateMessage { get; private init; }
        public MethodInfo? ResetMessage { get; private init; }
        public MethodInfo? StaticAwakeMessage { get; private init; }
        public MethodInfo? StaticStartMessage { get; private init; }

        /// <summary>The class's own persisted fields in declaration order, then those of each base class.</summary>
        public DataField[] DataFields { get; private init; } = [];

        public static Type Build(System.Type type)
        {
            var entry = new Type(type)
            {
                AwakeMessage = FindObjectMethod(type, nameof(Message.MetaAwake)),
                StartMessage = FindObjectMethod(type, nameof(Message.MetaStart)),
                UpdateMessage = FindObjectMethod(type, nameof(Message.MetaUpdate)),
                ResetMessage = FindObjectMethod(type, nameof(Message.MetaReset)),
                StaticAwakeMessage = FindStaticMethod(type, nameof(Message.MetaStaticAwake)),
                StaticStartMessage = FindStaticMethod(type, nameof(Message.MetaStaticStart)),
                DataFields = BuildDataFields(type),
            };
            // Relies on the four object messages coming first in the enum; reordering or inserting
            // values there means changing the bounds here and in Invoke. A message method has to
            // return void, or creating its delegate throws and the class gets no entry.
            for (int i = 0; i < 4; i++)
                if (entry.GetMessage((Message)i) is { } m)
                    entry.objectCalls[i] = OpenCall(m);
            for (int i = 0; i < 2; i++)
                if (entry.GetMessage((Message)(i + 4)) is { } m)
                    entry.staticCalls[i] = m.CreateDelegate<Action>();
            return entry;
        }

        public MethodInfo? GetMessage(Message message) =>
            message switch
            {
                Message.MetaAwake => AwakeMessage,
                Message.MetaStart => StartMessage,
                Message.MetaUpdate => UpdateMessage,
                Message.MetaReset => ResetMessage,
                Message.MetaStaticAwake => StaticAwakeMessage,
                Message.MetaStaticStart => StaticStartMessage,
                _ => null,
            };

        /// <summary>Whether the class answers the message at all.</summary>
        public bool Answers(Message message) => GetMessage(message) != null;

        /// <summary>Calls the message: an object method on the target, a class-level one with no object.</summary>
        public void Invoke(Message message, object target)
        {
            // MetaStaticStart is 5, so it runs staticCalls[1] and the target is ignored. An
            // unanswered message is a silent no-op.
            int i = (int)message;
            if (i < 4)
                objectCalls[i]?.Invoke(target);
            else if (i < 6)
                staticCalls[i - 4]?.Invoke();
        }

        // Private methods of a base class are not inherited, so they answer nothing for a subclass.
        static MethodInfo? FindObjectMethod(System.Type type, string name)
        {
            // Starts at the class itself, so the most derived declaration wins. A private match on
            // a base is skipped and the walk goes on to the next base.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                var m = t.GetMethod(
                    name,
                    InstanceFlags | BindingFlags.DeclaredOnly,
                    System.Type.EmptyTypes
                );
                if (m != null && (t == type || !m.IsPrivate))
                    return m;
            }
            return null;
        }

        static MethodInfo? FindStaticMethod(System.Type type, string name)
        {
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                var m = t.GetMethod(
                    name,
                    StaticFlags | BindingFlags.DeclaredOnly,
                    System.Type.EmptyTypes
                );
                // Stricter than the object rule: on a base class, an internal or private protected
                // static method is passed over too, while the class's own counts whatever its
                // access.
                if (m != null && (t == type || m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly))
                    return m;
            }
            return null;
        }

        // A typed open delegate, made once, so a message call is a plain call with no reflection or boxing.
        static Action<object> OpenCall(MethodInfo method) =>
            (Action<object>)
                typeof(Type)
                    .GetMethod(nameof(MakeOpen), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(method.DeclaringType!)
                    .Invoke(null, [method])!;

        /// <summary>
        /// TTarget is the class that declares the method, which may be a base of the target's
        /// class; the cast accepts any subclass instance and throws on an unrelated object.
        /// </summary>
        static Action<object> MakeOpen<TTarget>(MethodInfo method)
        {
            var call = method.CreateDelegate<Action<TTarget>>();
            return target => call((TTarget)target);
        }

        static DataField[] BuildDataFields(System.Type type)
        {
            var list = new List<DataField>();
            // Each level is asked for its own fields because private fields of a base are not
            // returned for a subclass. A field hidden by one of the same name therefore gives two
            // entries.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                var own = t.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                );
                // Metadata order is declaration order; sorting by it does not rely on reflection's own order.
                Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                foreach (var f in own)
                    if (f.GetCustomAttribute<MetaDataAttribute>() is { } mark)
                        list.Add(new DataField(f, DefaultOf(t, f, mark)));
            }
            return list.ToArray();
        }

        static object? DefaultOf(System.Type owner, FieldInfo field, MetaDataAttribute mark)
        {
            var kind = field.FieldType;
            if (kind.IsArray)
            {
                var element = kind.GetElementType()!;
                // The length comes from the attribute's count, which is 0 unless given: a default
                // of 5 with count 3 on an int array yields 5, 5, 5. This one array is kept as the
                // prototype that ResetData clones for each target.
                var array = Array.CreateInstance(element, mark.Count);
                var value = Checked(owner, field, element, mark.DefaultValue);
                if (value != null)
                    for (int i = 0; i < array.Length; i++)
                        array.SetValue(value, i);
                return array;
            }
            return Checked(owner, field, kind, mark.DefaultValue);
        }

        /// <summary>
        /// The type must match exactly, with no numeric conversion: an int 1 on a float field logs
        /// the error and yields 0f. A nullable field is checked against its underlying type, so int
        /// 5 suits an int? field, and its fallback is null rather than 0.
        /// </summary>
        static object? Checked(System.Type owner, FieldInfo field, System.Type kind, object? value)
        {
            var zero =
                kind.IsValueType && Nullable.GetUnderlyingType(kind) == null
                    ? Activator.CreateInstance(kind)
                    : null;
            if (value == null)
                return zero;
            var target = Nullable.GetUnderlyingType(kind) ?? kind;
            if (target.IsInstanceOfType(value))
                return value;
            Log.Error(
                string.Format(
                    "Field '{0}' of type '{1}' has bad default value! Type '{2}' is not assignable from '{3}'!",
                    field.Name,
                    owner.Name,
                    kind.Name,
                    value.GetType().Name
                )
            );
            return zero;
        }
    }
}
