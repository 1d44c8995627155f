/*
 * Gives components a rectTransform() call that looks up their GameObject's RectTransform.
 */
namespace Platform.Tests.UI;

internal static class RectTransformExtensions
{
    public static RectTransform rectTransform(this Component c) => RectTransform.Of(c.gameObject);
}
