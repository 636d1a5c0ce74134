/*
 * Checks that a carried object gets the next press in place of whatever lies under the pointer,
 * and that the carry ends after that press or when it is called off. Two objects with Probe
 * components write down the calls they receive, and the tests tap on one of them while the other
 * is or was carried.
 */
using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Input;

/// <summary>An object carried with no button held takes the pointer's next press, wherever it lands, once.</summary>
public sealed class CarriedPointerTests : IDisposable
{
    /// <summary>
    /// Here lies at the origin, where the taps land. Carried is five units away, so a press can
    /// reach it only through the carry.
    /// </summary>
    private const string Scene = """
        objects:
          - name: Here
            sprite: Test/Box100
            order: 5
            collider: true
            components: [ Probe ]
          - name: Carried
            pos: [5, 0]
            sprite: Test/Box100
            collider: true
            components: [ Probe ]
        """;

    private readonly TestContent _content = new(("Main", Scene));
    private readonly Hosting.HeadlessHost _host;

    public CarriedPointerTests()
    {
        _host = _content.Host("Main");
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    private GameObject Obj(string name) => _host.Engine.Find(name)!;

    /// <summary>
    /// Keeps only the pointer calls, so other calls that Probe writes down do not upset the exact
    /// lists compared below.
    /// </summary>
    private List<string> Pointer(string name) =>
        Obj(name).GetComponent<Probe>()!.Calls.Where(c => c is "Press" or "Drag" or "Release" or "Tap").ToList();

    private void TapHere()
    {
        _host.Press(Vector2.Zero);
        // The move is long enough to be told as a drag and short enough that the release still
        // counts as a tap on Here.
        _host.DragTo(new Vector2(0.1f, 0), 1);
        _host.Release();
    }

    [Fact]
    public void The_next_press_goes_to_the_carried_object_with_its_drags_and_release_and_only_that_press()
    {
        _host.Engine.CarryPointer(Obj("Carried"));
        TapHere();
        // The carried object gets no Tap, unlike Here after the second press.
        Assert.Equal(["Press", "Drag", "Release"], Pointer("Carried"));
        Assert.Empty(Pointer("Here"));

        TapHere();
        // The exact list also shows that the first press left nothing behind on Here.
        Assert.Equal(["Press", "Drag", "Release", "Tap"], Pointer("Here"));
    }

    public enum Ended { TakenAway, Stopped, Destroyed }

    [Theory]
    [InlineData(Ended.TakenAway)]
    [InlineData(Ended.Stopped)]
    [InlineData(Ended.Destroyed)]
    public void A_carry_that_ended_leaves_the_press_to_what_is_under_it(Ended how)
    {
        var carried = Obj("Carried");
        _host.Engine.CarryPointer(carried);
        switch (how)
        {
            case Ended.TakenAway:
                // Taking the pointer hands back the carried object and ends the carry in the same
                // call.
                Assert.Same(carried, _host.Engine.TakePointerFromWorld());
                break;
            case Ended.Stopped:
                _host.Engine.StopCarryingPointer(carried);
                break;
            case Ended.Destroyed:
                _host.Engine.Destroy(carried);
                _host.Frame();
                break;
        }
        TapHere();
        Assert.Contains("Press", Pointer("Here"));
        // Null means that nothing is carried any more, whichever way the carry ended.
        Assert.Null(_host.Engine.TakePointerFromWorld());
    }
}
