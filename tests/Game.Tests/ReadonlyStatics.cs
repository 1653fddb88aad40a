using System.Reflection;
using System.Text;
using YardRunner.Engine;

namespace YardRunner.Game.Tests;

/// <summary>
/// What every readonly static of the engine and the game holds, written out to plain values: a boot puts back only
/// the statics that are not readonly, so a readonly one that changes in play carries one game's state into the next.
/// </summary>
/// <remarks>
/// References are followed into their fields, arrays and delegates' targets, each object once, so a list or a
/// dictionary filled in play shows as changed; a type or a method is written by its name.
/// </remarks>
static class ReadonlyStatics
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const int Deepest = 12;

    static readonly Assembly[] Walked = { typeof(GameObject).Assembly, typeof(YardRunnerGame).Assembly };

    /// <summary>Each readonly static's full name with what it holds.</summary>
    public static Dictionary<string, string> Read()
    {
        var held = new Dictionary<string, string>();
        foreach (var type in Walked.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
            foreach (var field in type.GetFields(Static).Where(f => f.IsInitOnly))
            {
                var text = new StringBuilder();
                Write(field.GetValue(null), text, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
                held[$"{type.FullName}.{field.Name}"] = text.ToString();
            }
        return held;
    }

    static void Write(object? value, StringBuilder text, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null: text.Append("null"); return;
            case string or Type or MemberInfo or Assembly: text.Append(value); return;
            case Pointer: text.Append("pointer"); return;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is decimal) { text.Append(value); return; }
        if (!type.IsValueType && !seen.Add(value)) { text.Append('^'); return; }
        if (depth == Deepest) { text.Append("..."); return; }
        text.Append(type.Name).Append('{');
        if (value is Delegate call)
        {
            text.Append(call.Method.Name).Append(' ');
            Write(call.Target, text, seen, depth + 1);
        }
        else if (value is Array array)
            foreach (var item in array)
            {
                Write(item, text, seen, depth + 1);
                text.Append(',');
            }
        else
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var field in t.GetFields(Instance | BindingFlags.DeclaredOnly))
                {
                    text.Append(field.Name).Append('=');
                    Write(field.GetValue(value), text, seen, depth + 1);
                    text.Append(';');
                }
        text.Append('}');
    }
}
