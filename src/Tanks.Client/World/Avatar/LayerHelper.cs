// SHELL: not filled yet
namespace Tanks.Client.World;

public static class LayerHelper
{
    public static int BulletLayer = Layers.IndexOf("Bullet");

    public static int ShenfuLayer = Layers.IndexOf("Shenfu");
}
