namespace CritterCurls.SoundGen.Dsp;

/// <summary>A two-pole resonator with unit gain at zero frequency, the building block of a formant cascade.</summary>
public sealed class Resonator(int rate)
{
    private double _y1, _y2;

    public double Process(double x, double frequency, double bandwidth)
    {
        var r = Math.Exp(-Math.PI * bandwidth / rate);
        var c = -r * r;
        var b = 2 * r * Math.Cos(2 * Math.PI * frequency / rate);
        var a = 1 - b - c;
        var y = a * x + b * _y1 + c * _y2;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
