/*
 * Appends a record's JSON to a shared StringBuilder, recursing through nested records and lists.
 * WriteRecord takes its fields from RecordShape, WriteValue chooses the form by declared type, and
 * WriteList returns to WriteValue for its elements. JsonRecordReader makes the matching choices,
 * so a change of form here needs one there.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>Writes records in the saved form; see <see cref="JsonRecord"/>.</summary>
internal static class JsonRecordWriter
{
    /// <summary>
    /// The top record is at depth 0, and a field or a list element adds one, so a record inside a
    /// list field is at depth 2. JsonRecord.FromJson derives its parser limit from this value.
    /// </summary>
    public const int MaximumDepth = 64;

    public static void WriteRecord(StringBuilder text, object record, Type type, int depth)
    {
        // Without this limit a record that reaches itself would recurse until the stack overflows.
        // Checking records is enough, since a cycle has to pass through one.
        if (depth > MaximumDepth)
            throw new InvalidOperationException("JsonRecord.ToJson | records nest deeper than " + MaximumDepth + " levels; is there a cycle? | type = " + type.Name);
        text.Append('{');
        var first = true;
        foreach (var field in RecordShape.Of(type).Fields)
        {
            if (!first)
                text.Append(',');
            first = false;
            JsonText.AppendString(text, field.Name);
            text.Append(':');
            WriteValue(text, field.GetValue(record), field.FieldType, depth + 1);
        }

        text.Append('}');
    }

    /// <summary>
    /// Goes by the declared type, not the value's own: a subclass instance in a base-typed field is
    /// written with the base's fields only, which is what the reader will create.
    /// </summary>
    private static void WriteValue(StringBuilder text, object? value, Type type, int depth)
    {
        if (type == typeof(string))
            JsonText.AppendString(text, (string?)value);
        else if (type == typeof(bool))
            text.Append((bool)value! ? "true" : "false");
        else if (type == typeof(float))
            JsonText.AppendFloat(text, (float)value!);
        else if (type == typeof(double))
            JsonText.AppendDouble(text, (double)value!);
        else if (type.IsEnum)
            text.Append(Convert.ToString(Convert.ChangeType(value!, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
        else if (RecordShape.IsNumber(type))
            text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        else if (typeof(EngineObject).IsAssignableFrom(type))
            JsonText.AppendString(text, value is EngineObject asset && EngineObject.IsAlive(asset) ? asset.Name : string.Empty);
        else if (RecordLists.IsList(type))
            WriteList(text, (IList?)value, RecordLists.ElementType(type), depth);
        else if (value is null)
            text.Append("null");
        else
            WriteRecord(text, value, type, depth);
    }

    private static void WriteList(StringBuilder text, IList? list, Type element, int depth)
    {
        text.Append('[');
        if (list is not null)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (i > 0)
                    text.Append(',');
                WriteValue(text, list[i], element, depth + 1);
            }
        }

        text.Append(']');
    }
}
