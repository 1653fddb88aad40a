using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace YardRunner.Engine;

/// <summary>
/// Puts every static of the given assemblies back to its initial value, as a fresh process would have it.
/// Mutable state must therefore live in non-readonly static fields; readonly statics hold constants only, since a
/// scene load keeps them and <see cref="Capture"/> leaves them out (a game test checks).
/// </summary>
/// <remarks>
/// A scene load keeps the statics, so what one run leaves in them (a damping a flight changed, a flag a first run
/// cleared) is where the next one starts; <see cref="Capture"/> and <see cref="Restore"/> take a run back to the
/// start of another. They keep the plain values only: a reference points into a scene that a load replaces.
/// </remarks>
public static class ProcessState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Reset(params Assembly[] assemblies)
    {
        foreach (var type in Types(assemblies))
        {
            foreach (var field in Mutable(type))
                field.SetValue(null, Zeroed(field.FieldType));
            if (type.TypeInitializer != null) RerunInitializer(type.TypeInitializer);
        }
    }

    /// <summary>The plain values (numbers, flags, texts, vectors) the statics of the given types hold now.</summary>
    public static StaticValues Capture(IEnumerable<Type> types) =>
        new([.. types.SelectMany(Mutable).Where(f => IsPlain(f.FieldType)).Select(f => (f, f.GetValue(null)))]);

    /// <summary>Puts back the values <see cref="Capture"/> took; the statics it left out stay as they are.</summary>
    public static void Restore(StaticValues values)
    {
        foreach (var (field, value) in values.Fields) field.SetValue(null, value);
    }

    static IEnumerable<Type> Types(Assembly[] assemblies) =>
        assemblies.Distinct().SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters);

    static IEnumerable<FieldInfo> Mutable(Type type) => type.GetFields(Statics).Where(f => !f.IsLiteral && !f.IsInitOnly);

    /// <summary>A value that copies whole: a number, a flag, a text, or a struct of those.</summary>
    static bool IsPlain(Type type) =>
        type == typeof(string) || type.IsPrimitive || type.IsEnum
        || (type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => IsPlain(f.FieldType)));

    // An uninitialised nullable comes back boxed as its underlying value, so it would hold a value: a fresh one holds none.
    static object? Zeroed(Type type) =>
        type.IsValueType && Nullable.GetUnderlyingType(type) == null ? RuntimeHelpers.GetUninitializedObject(type) : null;

    // Reflection will not run a type initializer a second time; a direct call from emitted code does.
    static void RerunInitializer(ConstructorInfo initializer)
    {
        var method = new DynamicMethod("reinit", null, Type.EmptyTypes, initializer.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Call, initializer);
        il.Emit(OpCodes.Ret);
        method.Invoke(null, null);
    }
}

/// <summary>Values of statics taken by <see cref="ProcessState.Capture"/>.</summary>
public sealed class StaticValues(IReadOnlyList<(FieldInfo field, object? value)> fields)
{
    public IReadOnlyList<(FieldInfo field, object? value)> Fields { get; } = fields;
}
