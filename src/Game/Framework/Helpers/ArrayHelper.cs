/*
 * Sets every element of a one- or two-dimensional array to one value, walking the two-dimensional
 * form row by row.
 */
namespace Orvantis.Helpers;

public static class ArrayHelper
{
    public static void FillAll<T>(T[] array, T value) => Array.Fill(array, value);

    public static void FillAll<T>(T[,] array, T value)
    {
        for (int row = 0; row < array.GetLength(0); row++)
            for (int column = 0; column < array.GetLength(1); column++)
                array[row, column] = value;
    }
}
