namespace Cindervale.Game.Foundation;

/// <summary>
/// Marks a parameter, field or property that holds a text key, so the source check finds the keys
/// passed through it: a parameter makes its method a text lookup; a field's or property's initial
/// strings are keys.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextKeyAttribute(TextSheet sheet = TextSheet.TextData) : Attribute
{
    public TextSheet Sheet { get; } = sheet;
}
