/*
 * Drives a FrameLog through three frames, writes it to a temp file and reads the tab-separated
 * rows back. Each Shown call closes a frame, and the stages and presses recorded since the
 * previous Shown belong to it.
 */
using Sprinkle.Desktop.Hosting;

namespace Sprinkle.Desktop.Tests.Hosting;

public sealed class FrameLogTests
{
    [Fact]
    public void EachFrameKeepsItsSceneItsPressAndOnlyItsOwnStages()
    {
        var file = Path.Combine(Path.GetTempPath(), $"frames-{Guid.NewGuid():N}.tsv");
        try
        {
            // Frame one has a Step stage, frame two a press and a Draw stage, and frame three
            // nothing, so anything carried over would show in a later row.
            var log = new FrameLog(file);
            log.Begin();
            log.End(FrameLog.Stage.Step);
            log.Shown("MainMenu", 0.5f);
            log.Press();
            log.Begin();
            log.End(FrameLog.Stage.Draw);
            log.Shown("LoadingScene", 1f);
            log.Shown("LoadingScene", 0f);
            log.Write();

            var lines = File.ReadAllLines(file);
            Assert.Equal(4, lines.Length);
            var head = lines[0].Split('\t');
            var rows = lines.Skip(1).Select(l => l.Split('\t')).ToArray();
            // A missing column gives -1, and indexing a row with that throws, so a renamed heading
            // fails the test.
            int Col(string name) => Array.IndexOf(head, name);
            Assert.Equal(["MainMenu", "LoadingScene", "LoadingScene"], rows.Select(r => r[Col("scene")]));
            // The press belongs to the frame shown after it, and to that one only.
            Assert.Equal(["0", "1", "0"], rows.Select(r => r[Col("press")]));
            Assert.Equal(["0.500", "1.000", "0.000"], rows.Select(r => r[Col("repainted")]));
            // Stage times start afresh with every frame; the first frame has none before it.
            Assert.Equal("0.000", rows[0][Col("frame_ms")]);
            Assert.All(rows.Skip(1), r => Assert.True(double.Parse(r[Col("frame_ms")], System.Globalization.CultureInfo.InvariantCulture) >= 0));
            Assert.Equal("0.000", rows[2][Col("draw_ms")]);
            // Row 2 recorded no stage, and row 1 only Draw, so a step time in either would be left
            // over from row 0.
            Assert.Equal("0.000", rows[2][Col("step_ms")]);
            Assert.Equal("0.000", rows[1][Col("step_ms")]);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
