/*
 * Opens level 5 with the real atlas, steps ten frames and estimates the area of every command in
 * the last draw list. Sums are grouped by kind, owning node and opacity, then printed in multiples
 * of the screen area, which shows where pixels are painted over repeatedly. It asserts nothing;
 * the printed table is the result.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace PopVoyage.Game.Tests.Probe;

public class FillProbe(ITestOutputHelper output)
{
    [Fact]
    public void Level()
    {
        using var level = new LevelInPlay(5, atlas: PopVoyage.Art.GameAtlas.Build(typeface: null));
        level.Host.Step(10);
        var list = level.Host.Host.Rendering.DrawList;
        double screen = list.ScreenSize.X * list.ScreenSize.Y;
        var sums = new Dictionary<string, (double Area, int N, int First)>();
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            // Sizes are estimates without clipping. Text counts each character as 0.6 of a
            // font-size square, nine times over when outlined: size 20, five characters, outlined
            // gives 400 * 5 * 0.6 * 9 = 10800.
            double area = c.Kind switch
            {
                DrawKind.Sprite or DrawKind.Rect => Math.Abs(c.Dest.Width * c.Dest.Height),
                DrawKind.Circle => Math.PI * c.Radius * c.Radius,
                DrawKind.Line => (c.End - c.Position).Length() * c.Thickness,
                DrawKind.Text => c.FontSize * c.FontSize * (c.Text?.Length ?? 0) * 0.6 * (c.OutlineWidth > 0 ? 9 : 1),
                _ => 0,
            };
            var o = c.Owner;
            string key = $"{c.Kind} {o?.Node.Parent?.Name}/{o?.Node.Name} a={c.Color.A:F2}";
            var s = sums.GetValueOrDefault(key, (0, 0, i));
            sums[key] = (s.Area + area, s.N + 1, s.First);
        }
        double total = 0;
        foreach (var (k, v) in sums.OrderBy(kv => kv.Value.First))
        {
            total += v.Area;
            output.WriteLine($"{v.First,4} {v.Area / screen,6:F3} screens x{v.N,3} {k}");
        }
        output.WriteLine($"total {total / screen:F2} screens, {commands.Length} commands");
    }
}
