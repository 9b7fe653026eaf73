namespace Tidelight;

/// <summary>Chooses the one row that each weekday group of the shop offers today.</summary>
public static class WeekdayShop
{
    private const int kBASE_ROW_DAY = 7;
    private const int kFIXED_GROUP = 7;

    /// <summary>The table with each group's row of the day, or else its base row, standing in the base row's place.</summary>
    public static List<ShopData> Select(IReadOnlyList<ShopData> table, DayOfWeek today)
    {
        List<ShopData> offered = [];
        HashSet<int> served = [];
        foreach (var row in table)
        {
            var group = row.GROUP.INDEX;
            if (row.AOS_ID == "" || group == 0)
            {
                offered.Add(row);
            }
            else if (row.GROUP.DAY_OF_WEEK == kBASE_ROW_DAY && !served.Contains(group))
            {
                var rowOfTheDay = group == kFIXED_GROUP
                    ? null
                    : table.FirstOrDefault(other => other.GROUP.INDEX == group && other.GROUP.DAY_OF_WEEK == (int)today);
                if (rowOfTheDay != null) served.Add(group);
                offered.Add(rowOfTheDay ?? row);
            }
        }
        return offered;
    }
}
