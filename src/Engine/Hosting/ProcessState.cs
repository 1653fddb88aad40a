using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace YardRunner.Engine;

/// <summary>
/// Puts every static of the given assemblies back to its initial value, as a fresh process would have it.
/// Mutable state must therefore live in non-readonly static fields; readonly statics hold constants only.
/// </summary>
public static class ProcessState
{
    public static void Reset(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!field.IsLiteral && !field.IsInitOnly)
                        field.SetValue(null, Zeroed(field.FieldType));
                if (type.TypeInitializer != null) RerunInitializer(type.TypeInitializer);
            }
    }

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
