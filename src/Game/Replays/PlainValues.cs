/*
 * Saves boxed values to a binary stream and rebuilds them in two stages. Write puts a tag byte
 * before each value and goes field by field through any type without a tag of its own. Read
 * follows the tags alone and gives loose values, with a struct as an array of its parts. As then
 * fits such a value to the type of a field, recursing through those arrays in the same field
 * order.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace YardRunner.Game;

/// <summary>
/// The plain values statics hold (numbers, flags, texts, enums and structs of them) written with a tag each, so
/// they read back without their types; <see cref="As"/> turns one back into the type of the field it goes to.
/// </summary>
static class PlainValues
{
    /// <summary>
    /// The number of each name is what gets written, so a new tag belongs at the end: one put
    /// before Struct, now 7, would make older data read back as the wrong kind.
    /// </summary>
    enum Tag : byte { Null, Bool, Int, Long, Float, Double, Text, Struct, Byte, UInt, ULong, Short, Char }

    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Write(BinaryWriter w, object? value)
    {
        switch (value)
        {
            case null: w.Write((byte)Tag.Null); break;
            case bool v: w.Write((byte)Tag.Bool); w.Write(v); break;
            // An enum goes out under the Long tag, its own type lost; As makes it an enum again
            // from the field it goes to.
            case Enum v: w.Write((byte)Tag.Long); w.Write(Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)); break;
            case int v: w.Write((byte)Tag.Int); w.Write(v); break;
            case long v: w.Write((byte)Tag.Long); w.Write(v); break;
            case float v: w.Write((byte)Tag.Float); w.Write(v); break;
            case double v: w.Write((byte)Tag.Double); w.Write(v); break;
            case string v: w.Write((byte)Tag.Text); w.Write(v); break;
            case byte v: w.Write((byte)Tag.Byte); w.Write(v); break;
            case uint v: w.Write((byte)Tag.UInt); w.Write(v); break;
            case ulong v: w.Write((byte)Tag.ULong); w.Write(v); break;
            case short v: w.Write((byte)Tag.Short); w.Write(v); break;
            case char v: w.Write((byte)Tag.Char); w.Write(v); break;
            default:
                var fields = value.GetType().GetFields(Fields);
                w.Write((byte)Tag.Struct);
                w.Write(fields.Length);
                // Only values are written, without names, so a part is known by its position
                // alone.
                foreach (var field in fields) Write(w, field.GetValue(value));
                break;
        }
    }

    public static object? Read(BinaryReader r) => (Tag)r.ReadByte() switch
    {
        Tag.Null => null,
        Tag.Bool => r.ReadBoolean(),
        Tag.Int => r.ReadInt32(),
        Tag.Long => r.ReadInt64(),
        Tag.Float => r.ReadSingle(),
        Tag.Double => r.ReadDouble(),
        Tag.Text => r.ReadString(),
        Tag.Byte => r.ReadByte(),
        Tag.UInt => r.ReadUInt32(),
        Tag.ULong => r.ReadUInt64(),
        Tag.Short => r.ReadInt16(),
        Tag.Char => r.ReadChar(),
        Tag.Struct => ReadStruct(r),
        var tag => throw new InvalidDataException($"it is damaged (a value tagged {(byte)tag})"),
    };

    static object?[] ReadStruct(BinaryReader r)
    {
        int count = r.ReadInt32();
        // The count is checked before it sizes the array, so damaged bytes cannot ask for a huge
        // one.
        if (count < 0 || count > 64) throw new InvalidDataException($"it is damaged (a value of {count} parts)");
        var parts = new object?[count];
        for (int i = 0; i < count; i++) parts[i] = Read(r);
        return parts;
    }

    /// <summary>What <see cref="Read"/> gave, as a value of <paramref name="type"/>; throws <see cref="InvalidDataException"/> when it cannot be one.</summary>
    public static object? As(Type type, object? raw)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        // A null fits a class or a nullable, where target differs from type: int? gives null, int
        // throws.
        if (raw == null) return type.IsValueType && target == type ? throw new InvalidDataException($"it holds no value for a {type.Name}") : null;
        if (target.IsEnum) return Enum.ToObject(target, raw);
        if (raw is object?[] parts)
        {
            var fields = target.GetFields(Fields);
            if (fields.Length != parts.Length) throw new InvalidDataException($"it holds {parts.Length} parts for a {target.Name} of {fields.Length}");
            // No constructor runs, as every field is set next; the struct stays boxed, so each
            // SetValue changes this same copy.
            var value = RuntimeHelpers.GetUninitializedObject(target);
            for (int i = 0; i < fields.Length; i++) fields[i].SetValue(value, As(fields[i].FieldType, parts[i]));
            return value;
        }
        // The match is exact, with no widening: an int read for a long field is refused. A filled
        // int? passes, since it is boxed as a plain int.
        if (raw.GetType() != target) throw new InvalidDataException($"it holds a {raw.GetType().Name} for a {target.Name}");
        return raw;
    }
}
