using Sprinkle.Desktop.Audio;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void TheSoundDeviceWaitsUntilItIsOpened()
    {
        // Made with the host, before the window opens: nothing of the sound library may start yet.
        var audio = new RaylibAudio(new Log { Keep = false });
        Assert.False(audio.Opened);
        audio.Update();
        // Never opened (the window did not open): closing does not wait for a thread never started.
        audio.Dispose();
        Assert.False(audio.Opened);
    }
}
