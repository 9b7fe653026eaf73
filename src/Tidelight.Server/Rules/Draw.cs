/*
 * Draws one row at random, in proportion to its weight.
 */
namespace Tidelight.Server;

/// <summary>Picks by weight.</summary>
internal static class Draw
{
    public static T From<T>(IReadOnlyList<T> rows, Func<T, double> weight, Random random)
    {
        var candidates = rows.Where(row => weight(row) > 0).ToList();
        Refusal.Unless(candidates.Count > 0, Constants.kERROR_REWARD_NOT_INFORMATION);

        var point = random.NextDouble() * candidates.Sum(weight);
        foreach (var row in candidates)
        {
            // Weights 1 and 3 with a point of 2 leave 1, then -2, so the second row is drawn.
            point -= weight(row);
            if (point < 0) return row;
        }
        // Reached when rounding keeps the point from falling below zero.
        return candidates[^1];
    }
}
