using System.Numerics;
using System.Reflection;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Soak;

/// <summary>
/// Finds a number that is not finite among what the game keeps: every field of every transform and component in
/// the scene, and every static of the engine and the game. Floats and doubles count, and so do the floats inside
/// structs (vectors, quaternions, matrices, the engine's own); references are not followed, since what they point
/// at is in the scene or a static itself.
/// </summary>
static class Finite
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly[] Walked = { typeof(GameObject).Assembly, typeof(YardRunnerGame).Assembly };

    /// <summary>Numbers that are not finite on purpose: a stroke's slope is infinite when it is vertical and NaN before it moves.</summary>
    static readonly FieldInfo[] Exempt = { typeof(SwipeControls).GetField(nameof(SwipeControls.slope))! };
    static readonly Dictionary<Type, FieldInfo[]> NumberFields = new();
    static FieldInfo[]? statics;

    /// <summary>Where the first number that is not finite is, and its value; null when all are finite.</summary>
    public static string? FirstBad()
    {
        foreach (var root in SceneGraph.Roots)
            if (InTree(root.Transform) is { } bad) return bad;
        statics ??= Walked.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(Static)).Where(f => !f.IsLiteral && HoldsNumbers(f.FieldType)).ToArray();
        foreach (var field in statics)
            if (Bad(field.GetValue(null), field.FieldType) is { } what) return $"static {field.DeclaringType!.Name}.{field.Name}{what}";
        return null;
    }

    static string? InTree(Transform t)
    {
        if (InFields(t) is { } bad) return $"{PathOf(t)}: Transform.{bad}";
        foreach (var component in t.GameObject.Components)
            if (InFields(component) is { } inComponent) return $"{PathOf(t)}: {component.GetType().Name}.{inComponent}";
        for (int i = 0; i < t.ChildCount; i++)
            if (InTree(t.GetChild(i)) is { } below) return below;
        return null;
    }

    static string? InFields(object owner)
    {
        for (var type = owner.GetType(); type != null && type != typeof(object); type = type.BaseType)
            foreach (var field in FieldsOf(type))
                if (Bad(field.GetValue(owner), field.FieldType) is { } what) return field.Name + what;
        return null;
    }

    /// <summary>" = value" or ".inner = value" for a number that is not finite, else null.</summary>
    static string? Bad(object? value, Type type)
    {
        switch (value)
        {
            case float f: return float.IsFinite(f) ? null : " = " + f;
            case double d: return double.IsFinite(d) ? null : " = " + d;
            case null: return null;
        }
        foreach (var field in FieldsOf(type))
            if (Bad(field.GetValue(value), field.FieldType) is { } inner) return "." + field.Name + inner;
        return null;
    }

    /// <summary>The fields of a type that are numbers or structs holding numbers.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        if (!NumberFields.TryGetValue(type, out var fields))
            NumberFields[type] = fields = type.GetFields(Instance).Where(f => HoldsNumbers(f.FieldType) && !Exempt.Contains(f)).ToArray();
        return fields;
    }

    static bool HoldsNumbers(Type type) =>
        type == typeof(float) || type == typeof(double)
        || (type.IsValueType && !type.IsPrimitive && !type.IsEnum && (type.Namespace == typeof(Vector3).Namespace || Walked.Contains(type.Assembly)));

    static string PathOf(Transform t) => t.Parent == null ? t.Name : PathOf(t.Parent) + "/" + t.Name;
}
