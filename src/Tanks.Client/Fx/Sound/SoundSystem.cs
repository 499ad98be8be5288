// SHELL: not filled yet
namespace Tanks.Client.Fx;

public sealed class SoundSystem : GameSystem<SoundSystem>
{
    public void EnableSound(bool enable) { }

    public void EnableSfxSound(bool enable) { }

    public void EnableFightSound(bool enable) { }

    public uint PlayUISoundByTableID(uint id) => 0;
}
