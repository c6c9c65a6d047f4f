namespace Kestrow.Systems.Utility;

/// <summary>Helpers of two-dimensional arrays, indexed [row, column].</summary>
public static class MatrixExtensions
{
    /// <summary>A row drawn uniformly, then a column; that element.</summary>
    public static T Random<T>(this T[,] grid)
    {
        var row = UtilityRandom.Index(grid.GetLength(0));
        var column = UtilityRandom.Index(grid.GetLength(1));
        return grid[row, column];
    }

    /// <summary>The first place, row by row, holding <paramref name="value"/>; (-1, -1) if none does.</summary>
    public static (int Row, int Column) CoordinatesOf<T>(this T[,] grid, T value)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            for (var column = 0; column < grid.GetLength(1); column++)
            {
                if (comparer.Equals(grid[row, column], value))
                {
                    return (row, column);
                }
            }
        }

        return (-1, -1);
    }
}
