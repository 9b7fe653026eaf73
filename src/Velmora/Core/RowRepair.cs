using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora;

/// <summary>A record that can say what in it the game can't use, and put that right.</summary>
public interface IRepairable
{
    /// <summary>Puts right what is wrong and names each fault by its field, such as "SPEED -2 is below 0".</summary>
    IEnumerable<string> Repair();
}

/// <summary>Leaves out the empty entries of a content row's lists and repairs what its records can, naming each fault.</summary>
public static class RowRepair
{
    private const int kMAX_DEPTH = 8;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();

    /// <summary>The faults found in the row, each with the field that holds it; the row is usable afterwards.</summary>
    public static List<string> Repair(object row)
    {
        var faults = new List<string>();
        Walk(row, "", faults, 0);
        return faults;
    }

    /// <summary>How a log names a row: by its INDEX where it has one, else by its place in the file.</summary>
    public static string NameOf(object row, int position) =>
        row.GetType().GetField("INDEX", BindingFlags.Public | BindingFlags.Instance) is { FieldType.Name: nameof(Int32) } index
            ? $"the row with INDEX {index.GetValue(row)}"
            : $"row {position + 1}";

    private static void Walk(object record, string path, List<string> faults, int depth)
    {
        if (depth > kMAX_DEPTH) return;
        foreach (var field in FieldsOf(record.GetType()))
        {
            var value = field.GetValue(record);
            var name = path + field.Name;
            if (value is IList list && ElementOf(field.FieldType) is { IsClass: true } kind)
            {
                var kept = list.Cast<object?>().Where(entry => entry != null).ToArray();
                if (kept.Length < list.Count)
                {
                    faults.Add($"{name} has an empty entry, which is left out");
                    if (list is Array)
                    {
                        var array = Array.CreateInstance(kind, kept.Length);
                        kept.CopyTo(array, 0);
                        field.SetValue(record, array);
                    }
                    else
                    {
                        list.Clear();
                        foreach (var entry in kept) list.Add(entry);
                    }
                }
                foreach (var entry in kept.Where(entry => IsRecord(entry!.GetType()))) Walk(entry!, $"{name}.", faults, depth + 1);
            }
            else if (value != null && IsRecord(field.FieldType))
            {
                Walk(value, $"{name}.", faults, depth + 1);
            }
        }
        if (record is IRepairable repairable) faults.AddRange(repairable.Repair().Select(fault => path + fault));
    }

    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GenericTypeArguments.FirstOrDefault() : null;

    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    // Only the fields that can hold a list or a record, as no other can hold an empty entry.
    private static FieldInfo[] FieldsOf(Type type) => s_Fields.GetOrAdd(type, type =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => IsRecord(field.FieldType) || ElementOf(field.FieldType) is { IsClass: true }),
    ]);
}
