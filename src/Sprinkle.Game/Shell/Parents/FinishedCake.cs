using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>What happens when a cake is finished, before its first bite: it goes into the album, and with ads off it opens the next locked cake.</summary>
public static class FinishedCake
{
    public static void Done(Engine engine, GameObject cake, int cakeNumber)
    {
        CakeAlbum.Record(engine, CakeAlbum.Capture(engine, cake, cakeNumber));
        PlayUnlocks.CakeFinished(engine);
    }
}
