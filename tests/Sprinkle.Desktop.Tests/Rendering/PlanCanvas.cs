using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>
/// Carries out a frame plan's steps on pixels in memory, as the GPU would for axis-aligned quads:
/// the window's kept picture and the base picture live on from frame to frame, so a partly drawn
/// frame can be compared with a picture drawn from nothing. Each texture is one flat colour and
/// alpha (see <see cref="Paint"/>); shapes are drawn as the quads their vertices make.
/// </summary>
public sealed class PlanCanvas
{
    private static readonly float[] Cream = [1f, 0.97f, 0.9f, 1f];

    private readonly int _w, _h;
    private readonly float[] _screen;
    private readonly float[] _base;

    public PlanCanvas(int width, int height)
    {
        _w = width;
        _h = height;
        _screen = new float[width * height * 4];
        _base = new float[width * height * 4];
    }

    /// <summary>The colour and alpha of each texture by its id; the white texture (and any other) is plain white.</summary>
    public Dictionary<uint, (float R, float G, float B, float A)> Paint { get; } = new();

    public void Run(FramePlan plan)
    {
        var target = _screen;
        var vertices = plan.Vertices;
        foreach (var op in plan.Ops)
        {
            var (cx0, cy0, cx1, cy1) = op.Clipped ? (op.ClipX, op.ClipY, op.ClipX + op.ClipW, op.ClipY + op.ClipH) : (0, 0, _w, _h);
            switch (op.Kind)
            {
                case DrawOpKind.BaseBegin: target = _base; break;
                case DrawOpKind.BaseEnd: target = _screen; break;
                case DrawOpKind.Clear: Fill(target, cx0, cy0, cx1, cy1, Cream, opaque: true); break;
                case DrawOpKind.CopyBase:
                    for (var y = Math.Max(0, cy0); y < Math.Min(_h, cy1); y++)
                        Array.Copy(_base, (y * _w + Math.Max(0, cx0)) * 4, _screen, (y * _w + Math.Max(0, cx0)) * 4, (Math.Min(_w, cx1) - Math.Max(0, cx0)) * 4);
                    break;
                case DrawOpKind.Triangles:
                    var paint = Paint.TryGetValue(op.Texture, out var p) ? p : (R: 1f, G: 1f, B: 1f, A: 1f);
                    for (var q = op.First; q + 3 < op.First + op.Count; q += 4)
                    {
                        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                        for (var k = 0; k < 4; k++)
                        {
                            var v = vertices[q + k];
                            x0 = MathF.Min(x0, v.X); x1 = MathF.Max(x1, v.X);
                            y0 = MathF.Min(y0, v.Y); y1 = MathF.Max(y1, v.Y);
                        }
                        var c = vertices[q];
                        float[] colour = [paint.R * c.R / 255f, paint.G * c.G / 255f, paint.B * c.B / 255f, paint.A * c.A / 255f];
                        // Pixels whose centres lie inside the quad and the scissor.
                        var px0 = Math.Max(cx0, (int)MathF.Ceiling(x0 - 0.5f));
                        var py0 = Math.Max(cy0, (int)MathF.Ceiling(y0 - 0.5f));
                        var px1 = Math.Min(cx1, (int)MathF.Ceiling(x1 - 0.5f));
                        var py1 = Math.Min(cy1, (int)MathF.Ceiling(y1 - 0.5f));
                        Fill(target, px0, py0, px1, py1, colour, op.Opaque);
                    }
                    break;
                default:
                    throw new InvalidOperationException($"the test canvas does not draw {op.Kind} steps");
            }
        }
    }

    private void Fill(float[] into, int x0, int y0, int x1, int y1, float[] c, bool opaque)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        x1 = Math.Min(_w, x1); y1 = Math.Min(_h, y1);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * _w + x) * 4;
                var a = opaque ? 1f : c[3];
                for (var k = 0; k < 3; k++) into[i + k] = c[k] * a + into[i + k] * (1 - a);
                into[i + 3] = a + into[i + 3] * (1 - a);
            }
    }

    public string Where(PlanCanvas other)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var i = 0; i < _screen.Length; i += 4)
            if (MathF.Abs(_screen[i] - other._screen[i]) > 1e-4f || MathF.Abs(_screen[i + 1] - other._screen[i + 1]) > 1e-4f || MathF.Abs(_screen[i + 2] - other._screen[i + 2]) > 1e-4f)
            {
                var x = i / 4 % _w; var y = i / 4 / _w;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
            }
        return $"{x0},{y0}..{x1},{y1}";
    }

    /// <summary>Pixels of the window's picture differing from another canvas's by more than rounding.</summary>
    public int Differences(PlanCanvas other)
    {
        var n = 0;
        for (var i = 0; i < _screen.Length; i += 4)
            if (MathF.Abs(_screen[i] - other._screen[i]) > 1e-4f || MathF.Abs(_screen[i + 1] - other._screen[i + 1]) > 1e-4f
                || MathF.Abs(_screen[i + 2] - other._screen[i + 2]) > 1e-4f) n++;
        return n;
    }
}
