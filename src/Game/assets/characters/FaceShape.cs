namespace Game;

/// <summary>
/// The blend shapes of every face, by index. The cut scenes and the speech hooks set these numbers
/// directly: 0, 1 and 3 make the angry look, 6, 7 and 13 the surprised one, 10 opens the mouth to speak.
/// </summary>
public static class FaceShape
{
    public const int browsAngry = 0, eyesSquint = 1, mouthFrown = 2, mouthTwist = 3, mouthSmile = 4, browsWorried = 5,
        eyesWide = 6, browsRaised = 7, blink = 8, browsQuizzical = 9, mouthOpen = 10, mouthPressed = 11, mouthGrimace = 12,
        mouthRound = 13;

    public const int count = 14;

    public static readonly string[] names =
    [
        "brows angry", "eyes squint", "mouth frown", "mouth twist", "mouth smile", "brows worried", "eyes wide",
        "brows raised", "blink", "brows quizzical", "mouth open", "mouth pressed", "mouth grimace", "mouth round",
    ];
}
