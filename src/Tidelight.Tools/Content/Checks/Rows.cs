namespace Tidelight.Tools.Content.Checks;

/// <summary>What every check does with a table.</summary>
internal static class Rows
{
    /// <summary>The rows by their key. As in the game the first row of a key counts; a later one is reported.</summary>
    public static Dictionary<int, Row<T>> By<T>(this IEnumerable<Row<T>> rows, Func<T, int> key, string column = "INDEX")
    {
        var found = new Dictionary<int, Row<T>>();
        foreach (var row in rows)
        {
            var value = key(row.Value);
            if (!found.TryAdd(value, row)) row.Place.Report($"{column} {value} is already used at {found[value].Place}.");
        }
        return found;
    }
}
