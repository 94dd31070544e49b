/*
 * Works out by reflection, once for each type, which bytes of an unmanaged struct are values and
 * which are list handles. Of looks in the cache and otherwise runs the constructor, which calls Of
 * again for each field's type until it reaches primitives, enums or list handles. The offsets
 * found inside a member are then shifted by the member's own offset, so Values and Lists are flat
 * while Members keeps the nesting.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vorlan.Lockstep;

/// <summary>Where the values and the list handles lie inside an unmanaged struct. Checksums go by this, and so never see padding.</summary>
internal sealed class DataLayout
{
    private static readonly ConcurrentDictionary<Type, DataLayout> s_layouts = new();

    private DataLayout(Type type)
    {
        Type = type;
        Size = RuntimeHelpers.SizeOf(type.TypeHandle);
        if (type.IsPrimitive || type.IsEnum)
            Values = [(0, Size)];
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ListHandle<>))
        {
            Element = Of(type.GenericTypeArguments[0]);
            // Lists therefore nest no deeper than one level, and code that frees a list need not
            // look inside its elements.
            if (Element.Lists.Length > 0)
                throw new NotSupportedException($"A frame list cannot hold {Element.Type.Name}, which has lists of its own.");
            // A handle is entered only here and not in Values, so the heap address it holds does
            // not count as a value.
            Lists = [(0, Element)];
        }
        else
        {
            Members = [.. MembersOf(type)];
            // A struct with a byte at 0 and an int at 4 gives (0, 1) and (4, 4); bytes 1 to 3
            // appear nowhere.
            Values = [.. Members.SelectMany(member => member.Layout.Values.Select(value => (member.Offset + value.Offset, value.Size)))];
            Lists = [.. Members.SelectMany(member => member.Layout.Lists.Select(list => (member.Offset + list.Offset, list.Element)))];
        }
    }

    public Type Type { get; }

    public int Size { get; }

    /// <summary>What the list holds, when the type is a list handle.</summary>
    public DataLayout? Element { get; }

    public (string Name, int Offset, DataLayout Layout)[] Members { get; } = [];

    public (int Offset, int Size)[] Values { get; } = [];

    public (int Offset, DataLayout Element)[] Lists { get; } = [];

    /// <summary>
    /// Threads that race may each build a layout, but one is kept and handed to them all.
    /// </summary>
    public static DataLayout Of(Type type) => s_layouts.GetOrAdd(type, static type => new(type));

    private static IEnumerable<(string, int, DataLayout)> MembersOf(Type type)
    {
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // Reflection promises no order for fields, so they are sorted by metadata token.
        if (type.GetCustomAttribute<InlineArrayAttribute>() is not { } array)
            return fields.OrderBy(field => field.MetadataToken).Select(field => (NameOf(field), OffsetOf(field), Of(field.FieldType)));

        // An inline array declares a single field, which stands for all its elements. Three ints
        // come out at 0, 4 and 8.
        var element = Of(fields[0].FieldType);
        return Enumerable.Range(0, array.Length).Select(index => ($"[{index}]", index * element.Size, element));
    }

    // The field behind a property is called "<Name>k__BackingField".
    private static string NameOf(FieldInfo field) => field.Name.TrimStart('<').Split('>')[0];

    // Reflection knows only the marshalled layout, which differs from the one in memory; the JIT knows the real one.
    private static int OffsetOf(FieldInfo field)
    {
        // Private fields and types must be reachable, hence skipVisibility.
        var method = new DynamicMethod(nameof(OffsetOf), typeof(int), [], typeof(DataLayout).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        var instance = code.DeclareLocal(field.DeclaringType!);
        // The emitted code takes the field's address in a local instance and subtracts the address
        // of the instance itself.
        code.Emit(OpCodes.Ldloca, instance);
        code.Emit(OpCodes.Ldflda, field);
        code.Emit(OpCodes.Ldloca, instance);
        code.Emit(OpCodes.Sub);
        code.Emit(OpCodes.Conv_I4);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<int>>()();
    }
}
