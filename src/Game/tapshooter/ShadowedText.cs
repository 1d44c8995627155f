namespace Game;

/// <summary>Keeps a 3D text's drop shadow saying what the text says.</summary>
public class ShadowedText : Behaviour
{
    public TextMesh? face, shadow;

    public void Bind(TextMesh text, TextMesh behind)
    {
        face = text;
        shadow = behind;
    }

    public override void LateUpdate()
    {
        if (face && shadow && !ReferenceEquals(shadow.text, face.text)) shadow.text = face.text;
    }
}
