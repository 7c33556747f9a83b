using PopVoyage.Engine.Platform;

namespace PopVoyage.Game.Core;

public static partial class MathUtils
{
    /// <summary>Random-colour bubble: becomes one of the level's plain colours.</summary>
    public const int ID_RANDOM_COLOR = 171;

    /// <summary>
    /// Replaces the colour placeholders in the first <paramref name="row"/> rows of a level
    /// table, in place, and answers the same table. The colours of the level are the plain
    /// identifiers 1 to 7 found in it (10 to 16 carry one too: 10 is 7, 11 to 16 are 1 to 6),
    /// in order of first appearance; a level without any gets 3 to 5 drawn colours.
    /// 135 and 136 are older numbers of 131 and 128 and are rewritten.
    /// </summary>
    public static int[,] ConverRandomColor(int[,] table, int row, int col, GameRandom random)
    {
        var colors = new List<int>();
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
            {
                int plain = PlainColorOf(table[r, c]);
                if (plain > 0 && !colors.Contains(plain)) colors.Add(plain);
            }
        if (colors.Count == 0) DrawColors(colors, random);

        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
                table[r, c] = table[r, c] == ID_RANDOM_COLOR ? colors[random.Range(0, colors.Count)] : CurrentId(table[r, c]);
        return table;
    }

    /// <summary>The identifier as the catalogue knows it: 135 and 136 are older numbers of 131 and 128.</summary>
    public static int CurrentId(int id) => id switch { 135 => 131, 136 => 128, _ => id };

    private static int PlainColorOf(int id) => id switch
    {
        >= 1 and <= 7 => id,
        10 => 7,
        >= 11 and <= 16 => id - 10,
        _ => 0,
    };

    // 3 to 5 distinct plain identifiers, each drawn uniformly among those left.
    private static void DrawColors(List<int> colors, GameRandom random)
    {
        var left = new List<int> { 1, 2, 3, 4, 5, 6, 7 };
        int count = random.Range(3, 6);
        for (int i = 0; i < count; i++)
        {
            int pick = random.Range(0, left.Count);
            colors.Add(left[pick]);
            left.RemoveAt(pick);
        }
    }
}
