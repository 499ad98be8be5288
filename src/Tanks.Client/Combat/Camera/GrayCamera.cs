namespace Tanks.Client.Combat;

/// <summary>Fades the main camera's picture to grey and back. The pass that does it is off while the colours are true.</summary>
public sealed class GrayCamera : Component
{
    private const float Grey = 0;
    private const float TrueColour = 1;

    public SaturationPass CCC = null!;

    /// <summary>Fades a second.</summary>
    public float LerpSpeed = 1;

    private float _fromamount;
    private float _toamount;
    private float _curtime = 1;

    /// <summary>The saturation, from 0 to 1.</summary>
    public float grayScaleAmount { get; private set; } = TrueColour;

    public void TurnToGray() => FadeTo(Grey);

    public void TurnToTrueColor() => FadeTo(TrueColour);

    protected override void Start() => (CCC.Saturation, CCC.Enabled) = (grayScaleAmount, _curtime < 1);

    protected override void Update()
    {
        if (_curtime < 1)
        {
            _curtime = MathF.Min(1, _curtime + Time.Delta * LerpSpeed);
            CCC.Saturation = grayScaleAmount = _curtime < 1 ? Maths.Lerp(_fromamount, _toamount, _curtime) : _toamount;
        }
        else if (grayScaleAmount == TrueColour)
        {
            CCC.Enabled = false;
        }
    }

    private void FadeTo(float saturation)
    {
        // With nothing to do, a fade the other way that was begun in this very frame must still be called off.
        (_fromamount, _toamount, _curtime) = (grayScaleAmount, saturation, grayScaleAmount == saturation ? 1 : 0);
        if (_curtime < 1) CCC.Enabled = true;
    }
}
