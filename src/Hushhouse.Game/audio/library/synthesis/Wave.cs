namespace Hushhouse.Game.Audio.Library;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>Vowel formants (Hz) for the synthetic voices.</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(780, 1200, 2600);
    public static readonly Vowel O = new(480, 820, 2700);
    public static readonly Vowel U = new(330, 720, 2500);
    public static readonly Vowel E = new(480, 1800, 2600);
    public static readonly Vowel I = new(300, 2200, 3000);
    /// <summary>A deep, open "ah" for the big enemy.</summary>
    public static readonly Vowel Aw = new(600, 950, 2400);
}
