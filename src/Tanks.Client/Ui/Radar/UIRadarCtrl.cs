namespace Tanks.Client.Ui;

/// <summary>The radar's widgets. The icons hang from the map's top left corner, the sight circles from its centre.</summary>
public sealed class UIRadarCtrl : CBaseDlgCtrl
{
    public Picture RenderRadarMain = null!;

    /// <summary>One unit across, so that a circle's scale is its diameter.</summary>
    public SceneObject[] TransFriendSight = [];

    public Widget WigetMapZone = null!;
    public Sprite SpriteFlagIcon = null!;
    public Sprite SpriteSelfIcon = null!;
    public Widget WigetSelfCamDir = null!;
    public Sprite[] SpriteFriendIcon = [];
    public Sprite[] SpriteEnemyIcon = [];
}
