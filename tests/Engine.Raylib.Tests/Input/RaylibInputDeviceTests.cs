/*
 * Guards the mapping from the engine's Key to raylib's KeyboardKey: each key but None must map to
 * something, no two may share a target, and three known pairs are pinned. Keys are enumerated, so
 * a new one is covered without a change here.
 */
using Chromabrawl.Engine;
using Chromabrawl.Engine.Raylib;
using Rl = Raylib_cs;

namespace Chromabrawl.Engine.Raylib.Tests.Input;

public class RaylibInputDeviceTests
{
    [Fact]
    public void Every_key_maps_to_its_own_raylib_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var mapped = keys.Select(RaylibInputDevice.RaylibKey).ToArray();
        Assert.DoesNotContain(Rl.KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Length, mapped.Distinct().Count());
        Assert.Equal(Rl.KeyboardKey.W, RaylibInputDevice.RaylibKey(Key.W));
        Assert.Equal(Rl.KeyboardKey.Zero, RaylibInputDevice.RaylibKey(Key.Alpha0));
        Assert.Equal(Rl.KeyboardKey.F12, RaylibInputDevice.RaylibKey(Key.F12));
    }
}
