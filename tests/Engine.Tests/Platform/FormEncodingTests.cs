/*
 * Checks the encoding of name and value pairs into a form body, character by character and then
 * for whole lists of fields.
 */
using Cindervale.Engine.Platform;

namespace Cindervale.Engine.Tests.Platform;

public class FormEncodingTests
{
    /// <summary>
    /// Letters, digits and - . _ ~ stay as they are, and a space becomes a plus. The rest is
    /// written as UTF-8 bytes in uppercase hex, so the emoji takes four.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("a b", "a+b")]
    [InlineData("AZaz09-._~", "AZaz09-._~")]
    [InlineData("a+b=c&d", "a%2Bb%3Dc%26d")]
    [InlineData("100%", "100%25")]
    [InlineData("*!'()", "%2A%21%27%28%29")]
    [InlineData("/?#", "%2F%3F%23")]
    [InlineData("\r\n", "%0D%0A")]
    [InlineData("中", "%E4%B8%AD")]
    [InlineData("😀", "%F0%9F%98%80")]
    [InlineData("", "")]
    public void EncodesValuesAsUtf8WithPlusForSpace(string value, string encoded) =>
        Assert.Equal("k=" + encoded, FormEncoding.Encode([new("k", value)]));

    [Fact]
    public void KeepsFieldOrderAndEncodesNamesToo()
    {
        // Repeated names are kept in order and not merged, and an empty value still writes its
        // equals sign.
        KeyValuePair<string, string>[] fields = [new("zeta", "1"), new("alpha beta", "2"), new("zeta", "3"), new("名", "")];
        Assert.Equal("zeta=1&alpha+beta=2&zeta=3&%E5%90%8D=", FormEncoding.Encode(fields));
        Assert.Equal("", FormEncoding.Encode([]));
    }
}
