using System.Security.Cryptography;

namespace Talvorn.Core.Tests;

public sealed class UtilityTests
{
    // Each cipher text was made by openssl from the stretched key in hexadecimal, for example for "abc":
    //   printf '카드 cards 🃏' | openssl enc -aes-256-cbc -a -A -iv 00000000000000000000000000000000 \
    //     -K "$(printf abcabcabcabcabcabcabcabcabcabcab | xxd -p -c 64)"
    // with -iv "$(printf 0123456789abcdef | xxd -p)" for the row with an IV, and for the last row the text
    // of a settings record under the fifteen-character key stretched to "Tv7#kq2Lm9pX4wZTv7#kq2Lm9pX4wZTv".
    [Theory]
    [InlineData("카드 cards 🃏", "abc", null, "c8n2kXNWTixOdCQsU53yJFHAYx3CUpHYEJeKxUiTVwg=")]
    [InlineData("카드 cards 🃏", "abcabcabcabcabcabcabcabcabcabcab-cut-off", null,
        "c8n2kXNWTixOdCQsU53yJFHAYx3CUpHYEJeKxUiTVwg=")]
    [InlineData("카드 cards 🃏", "abc", "0123456789abcdef", "9ngTjMmcC7NMoaY7IhOUyqw+jw8fLPrGLwWdpULC2jQ=")]
    [InlineData("""{"volume":0.8,"language":"한국어","name":"하늘 🃏"}""", "Tv7#kq2Lm9pX4wZ", null,
        "DrIbtcdCvh2Lozrgn0pgonmWLUwxjuPHVI2o6G1DtJhbqDs6YQdma8bCjDJ0jBGTUggmn9REl0+w/w25oE+zAw==")]
    public void The_cipher_agrees_with_openssl(string text, string key, string? iv, string cipherText)
    {
        Assert.Equal(text, Encryptor.DecryptBase64(cipherText, key, iv));
        Assert.Equal(cipherText, Encryptor.EncryptBase64(text, key, iv));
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
    [InlineData("a@mail.example.com", true)]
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
