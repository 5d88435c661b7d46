using System.Collections;
using System.Reflection;

namespace Burrowbound.Engine;

/// <summary>
/// Reading a record keeps a field's default for a null key, but a list in a hand-edited file can still hold a null entry,
/// which nothing downstream expects. This finds it, so that the reader can refuse the file and say where.
/// </summary>
public static class NullEntries
{
    /// <summary>Where the first null entry lies, as in "_animalDatas[2]._labelAnimation[0]"; none in a whole record.</summary>
    public static string? Find(object record) => PathIn(record)?.TrimStart('.');

    private static string? PathIn(object record)
    {
        if (record is string || record.GetType().IsValueType)
            return null;
        if (record is IList list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not { } entry)
                    return $"[{i}]";
                if (PathIn(entry) is { } inside)
                    return $"[{i}]{inside}";
            }
            return null;
        }
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(record) is { } value && PathIn(value) is { } inside)
                return "." + field.Name + inside;
        }
        return null;
    }
}
