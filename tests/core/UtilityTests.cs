using System.Security.Cryptography;

namespace Talvorn.Core.Tests;

public sealed class UtilityTests
{
    // The cipher texts come from `openssl enc -aes-256-cbc -a`, with "abc" repeated to 32 characters as the key.
    [Theory]
    [InlineData("abc", null, "c8n2kXNWTixOdCQsU53yJFHAYx3CUpHYEJeKxUiTVwg=")]
    [InlineData("abcabcabcabcabcabcabcabcabcabcab-cut-off", null, "c8n2kXNWTixOdCQsU53yJFHAYx3CUpHYEJeKxUiTVwg=")]
    [InlineData("abc", "0123456789abcdef", "9ngTjMmcC7NMoaY7IhOUyqw+jw8fLPrGLwWdpULC2jQ=")]
    public void The_cipher_agrees_with_openssl(string key, string? iv, string cipherText)
    {
        Assert.Equal("카드 cards 🃏", Encryptor.DecryptBase64(cipherText, key, iv));
        Assert.Equal(cipherText, Encryptor.EncryptBase64("카드 cards 🃏", key, iv));
    }

    [Fact]
    public void The_cipher_refuses_damaged_text_and_unfit_keys()
    {
        Assert.Throws<FormatException>(() => Encryptor.DecryptBase64("not base64!", "abc"));
        Assert.Throws<CryptographicException>(() => Encryptor.DecryptBase64("c8n2kXNW", "abc"));
        Assert.Throws<ArgumentException>(() => Encryptor.EncryptBase64("text", ""));
        Assert.Throws<ArgumentException>(() => Encryptor.EncryptBase64("text", "abc", iv: "short"));
    }

    [Theory]
    [InlineData("Ann 하늘 ㅋㅠ!~`\\", "Ann 하늘 ㅋㅠ!~`\\")]
    [InlineData("A😀n♥né\t漢", "Ann")]
    [InlineData("😀🃏", "")]
    public void A_name_keeps_only_ASCII_and_Hangul(string name, string kept) => Assert.Equal(kept, name.RemoveEmoji());

    [Theory]
    [InlineData("first.last-x@my-host.com", true)]
    [InlineData("a@b.info", true)]
    [InlineData("a@mail.my-example.com", true)]
    [InlineData("하늘@우편.한국", true)]
    [InlineData("a@host", false)]
    [InlineData("a@b.c", false)]
    [InlineData("a b@c.com", false)]
    [InlineData("a@b.com\n", false)]
    public void An_email_address_needs_a_dotted_domain(string text, bool valid) =>
        Assert.Equal(valid, text.IsEmailPattern());

    [Theory]
    [InlineData("GPA.1234-5678-9012-34567", true)]
    [InlineData("order GPA-1234-5678-9012-34567 please", true)]
    [InlineData("GPA.1234-5678-9012-3456", false)]
    public void An_order_number_may_stand_anywhere(string text, bool valid) =>
        Assert.Equal(valid, text.IsGoogleOrderIdPattern());
}
