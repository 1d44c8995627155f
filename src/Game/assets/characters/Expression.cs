namespace Game;

/// <summary>A facial expression: blend-shape weights (0..100) that together read as one mood.</summary>
public sealed record Expression(string name, params (int shape, float weight)[] weights)
{
    public static readonly Expression Neutral = new("neutral");
    public static readonly Expression Angry = new("angry", (FaceShape.browsAngry, 100f), (FaceShape.eyesSquint, 60f), (FaceShape.mouthFrown, 80f));
    public static readonly Expression Surprised = new("surprised", (FaceShape.eyesWide, 100f), (FaceShape.browsRaised, 100f), (FaceShape.mouthRound, 90f));
    public static readonly Expression Confused = new("confused", (FaceShape.mouthTwist, 100f), (FaceShape.browsQuizzical, 100f));
    public static readonly Expression FedUp = new("fed up", (FaceShape.blink, 45f), (FaceShape.mouthPressed, 100f), (FaceShape.browsAngry, 25f));
    public static readonly Expression Nervous = new("nervous", (FaceShape.browsWorried, 100f), (FaceShape.mouthGrimace, 100f), (FaceShape.eyesWide, 40f));
    public static readonly Expression Happy = new("happy", (FaceShape.mouthSmile, 100f), (FaceShape.browsRaised, 30f));

    public static readonly Expression[] all = [Neutral, Angry, Surprised, Confused, FedUp, Nervous, Happy];

    /// <summary>The weight this expression gives a shape (0 when it leaves it alone).</summary>
    public float Weight(int shape)
    {
        foreach (var (s, w) in weights) if (s == shape) return w;
        return 0f;
    }

    /// <summary>Sets every shape of the face: this expression's weights, the rest to 0.</summary>
    public void Apply(SkinnedMeshRenderer face)
    {
        for (int i = 0; i < FaceShape.count; i++) face.SetBlendShapeWeight(i, Weight(i));
    }
}
