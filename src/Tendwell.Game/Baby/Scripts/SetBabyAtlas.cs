using Tendwell.Engine;

namespace Baby;

/// <summary>
/// Swaps every picture of the baby to one of its four looks, and shows the outfit and marks a mini-game needs.
/// A part a scene leaves out is skipped; the nose is in every baby.
/// </summary>
public class SetBabyAtlas : Component
{
    public const int PartCount = 22;

    public Sprite?[] Baby1 = new Sprite?[PartCount], Baby2 = new Sprite?[PartCount], Baby3 = new Sprite?[PartCount], Baby4 = new Sprite?[PartCount];

    public Image? Body, Head, EyebrowLeft, EyeWhiteLeft, EyeBallLeft, EyeLidlLeft1, EyeLidlLeft2, EyeLidlLeft3, EyeLidlLeft4;
    public Image? EyebrowRight, EyeWhiteRight, EyeBallRight, EyeLidlRight1, EyeLidlRight2, EyeLidlRight3, EyeLidlRight4;
    public Image? EatMouth4, EatMouth2, EatMouth1, EatMouth6, IdleMouth3, IdleMouth1, CryMouth0, CryMouth1, CryMouth2, MouthBT1, MouthBT2;
    public Image? BabyClothes, BabyDiaper, Nose, Bib;
    public SceneObject? RedSpots1, RedSpots2, Dirt, Poop, CleanNose;

    /// <summary>Mini-game number → clothes, bib, red spots, diaper, dirt, nose mark, poop.</summary>
    public static readonly bool[][] Marks =
    [
        [true, false, false, true, true, false, false],
        [false, false, false, true, false, false, false],
        [true, false, false, false, false, false, false],
        [false, false, true, true, false, true, true],
        [false, true, false, true, false, false, false],
        [true, false, false, true, false, false, false],
        [false, false, false, true, false, false, false],
        [true, false, false, false, false, false, false],
    ];

    /// <summary>The sprite set of a look number: 1 to 3 their own, 0 and any other the fourth.</summary>
    public Sprite?[] Look(int babyIndex) => babyIndex switch { 1 => Baby1, 2 => Baby2, 3 => Baby3, _ => Baby4 };

    public void SetBaby(int babyIndex)
    {
        var look = Look(babyIndex);
        foreach (var (image, index) in Parts())
            if (image != null && index < look.Length && look[index] is { } sprite) image.Sprite = sprite;
    }

    public void SetMinigame(int mgIndex)
    {
        if (mgIndex is < 0 or > 7) return;
        var m = Marks[mgIndex];
        BabyClothes?.SceneObject.SetActive(m[0]);
        Bib?.SceneObject.SetActive(m[1]);
        RedSpots1?.SetActive(m[2]);
        RedSpots2?.SetActive(m[2]);
        BabyDiaper?.SceneObject.SetActive(m[3]);
        Dirt?.SetActive(m[4]);
        CleanNose?.SetActive(m[5]);
        Poop?.SetActive(m[6]);
    }

    /// <summary>Every part image with the index of its picture within a look.</summary>
    public IEnumerable<(Image? Image, int Index)> Parts()
    {
        yield return (Head, 0);
        yield return (Body, 1);
        yield return (EyeBallLeft, 2); yield return (EyeBallRight, 2);
        yield return (EyebrowLeft, 3); yield return (EyebrowRight, 3);
        yield return (EyeLidlLeft3, 4); yield return (EyeLidlRight3, 4);
        yield return (EyeLidlLeft4, 5); yield return (EyeLidlRight4, 5);
        yield return (EyeLidlLeft1, 6); yield return (EyeLidlRight1, 6);
        yield return (EyeLidlLeft2, 7); yield return (EyeLidlRight2, 7);
        yield return (EyeWhiteLeft, 8); yield return (EyeWhiteRight, 8);
        yield return (EatMouth1, 10); yield return (IdleMouth1, 10);
        yield return (EatMouth2, 11); yield return (MouthBT2, 11);
        yield return (IdleMouth3, 12);
        yield return (EatMouth4, 13); yield return (MouthBT1, 13);
        yield return (CryMouth1, 14);
        yield return (EatMouth6, 15);
        yield return (CryMouth0, 16);
        yield return (CryMouth2, 17);
        yield return (Nose, 18);
        yield return (BabyDiaper, 19);
        yield return (BabyClothes, 20);
        yield return (Bib, 21);
    }
}
