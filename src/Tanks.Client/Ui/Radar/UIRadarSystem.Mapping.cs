using System.Globalization;

namespace Tanks.Client.Ui;

// From the world's ground plane to the radar: x runs across it and z up.
public sealed partial class UIRadarSystem
{
    private float mClientMapCenterX;
    private float mClientMapCenterY;
    private float mClientMapWidth;
    private float mClientMapHeight;
    private float mUIMapWidth;
    private float mUIMapHeight;

    // Units of the interface per world unit.
    private float mWorPosToUIPosWidthParam;
    private float mWorPosToUIPosHeightParam;

    /// <summary>Where a point of the world lies, from the centre of the radar.</summary>
    public Vector3 _CalCharSightMaskPos(Vector3 world) => new(
        (world.X - mClientMapCenterX) * mWorPosToUIPosWidthParam, (world.Z - mClientMapCenterY) * mWorPosToUIPosHeightParam, 0);

    /// <summary>Where a point of the world lies, from the top left corner of the radar.</summary>
    private Vector3 IconPosition(Vector3 world) => _CalCharSightMaskPos(world) + new Vector3(mUIMapWidth, -mUIMapHeight, 0) / 2;

    private void _InitMapInfo(UIRadarCtrl view)
    {
        if (MainSceneSys.Instance.GetClientMapData() is not { } map) return;
        float[] numbers = Array.ConvertAll(
            map.mRadar.Split(';'), part => float.TryParse(part, CultureInfo.InvariantCulture, out float n) ? n : float.NaN);
        if (numbers is not [var x, var y, var width and not 0, var height and not 0] || !numbers.All(float.IsFinite))
        {
            LoggerHelper.Error("读取地图表格内小地图数据位数不对： " + map.mRadar);
            return;
        }

        (mClientMapCenterX, mClientMapCenterY, mClientMapWidth, mClientMapHeight) = (x, -y, width, height);
        if (UITextureMgr.Instance.GetUITexData(eUITexType.eTexTypeRadar, $"{map.mId}") is { } picture)
        {
            view.RenderRadarMain.Texture = picture;
        }
        (mUIMapWidth, mUIMapHeight) = (view.WigetMapZone.Width, view.WigetMapZone.Height);
        (mWorPosToUIPosWidthParam, mWorPosToUIPosHeightParam) = (mUIMapWidth / mClientMapWidth, mUIMapHeight / mClientMapHeight);
    }
}
