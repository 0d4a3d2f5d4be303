/*
 * Pins down the stored form of CryptoPlayerPrefs entries and what a read gives when an entry is
 * missing or damaged. Names are stored as MD5 hashes and values as AES output in Base64. The calls
 * are static and work on the current TestGame, so each must run inside that game's using scope.
 * Tests that need a raw or damaged entry write to game.Store under the hashed name and so go round
 * the encryption.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Utils;

public class CryptoPlayerPrefsTests
{
    [Fact]
    public void NamesAreLowercaseMd5HexAndValuesMatchAReferenceCipher()
    {
        using var game = new TestGame();
        // Fixed expected texts catch what a round trip cannot: a changed hash or cipher would
        // still agree with itself, yet entries already stored would no longer be found or read.
        Assert.Equal("8b9fe4ccc34815f5bb78b95f9691e556", CryptoPlayerPrefs.GetHash("coins_number"));
        // Made with openssl: aes-256-cbc, key = the default key's bytes, iv = the first 16 bytes of the default IV, "coins" zero-filled.
        Assert.Equal("2aFLq3wuZTzi8V49m1QcIA==", CryptoPlayerPrefs.Encrypt("coins"));
    }

    /// <summary>
    /// Text is zero-filled to 16-byte blocks, and a full block gets no extra one: 16 letters make
    /// 16 bytes or 24 Base64 characters, 17 make 32 bytes or 44. The accented row has 14 characters
    /// but 19 bytes in UTF-8, so it needs two blocks, and empty text stays empty.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("abcdefghijklmnop", 24)]
    [InlineData("abcdefghijklmnopq", 44)]
    [InlineData("-8585000000000000000", 44)]
    [InlineData("crème brûlée ☃", 44)]
    public void EncryptedTextFillsWholeBlocksAndDecryptsBack(string raw, int base64Length)
    {
        using var game = new TestGame();
        var encrypted = CryptoPlayerPrefs.Encrypt(raw);
        Assert.Equal(base64Length, encrypted.Length);
        Assert.Equal(raw, CryptoPlayerPrefs.Decrypt(encrypted));
    }

    [Fact]
    public void ReadsOfAbsentEmptyAndUnparsableEntries()
    {
        using var game = new TestGame();
        Assert.Equal("", CryptoPlayerPrefs.GetString("nothing", ""));
        Assert.Equal(3, CryptoPlayerPrefs.GetInt("nothing", 3));
        Assert.Equal(1.5f, CryptoPlayerPrefs.GetFloat("nothing", 1.5f));

        CryptoPlayerPrefs.SetString("empty", "");
        Assert.True(CryptoPlayerPrefs.HasKey("empty"));
        // Empty text is stored as it is, without encryption, and still counts as present. The read
        // below therefore gives the empty text and not the default.
        Assert.Equal("", game.Store.GetString(CryptoPlayerPrefs.GetHash("empty"), "absent"));
        Assert.Equal("", CryptoPlayerPrefs.GetString("empty", "x"));

        // Text that decrypts but is no number reads as 0, not as the default.
        CryptoPlayerPrefs.SetString("word", "many");
        Assert.Equal(0, CryptoPlayerPrefs.GetInt("word", 7));
        Assert.Equal(0f, CryptoPlayerPrefs.GetFloat("word", 7f));
        Assert.True(game.Context.Log.Contains("player entry is not an integer, read as 0===>word"));
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")] // three bytes: no whole block
    [InlineData("2aFLq3wuZTzi8V49m1QcIA==2aFLq3wuZTzi8V49m1QcIA==")] // Base64 of the wrong form
    public void AnEntryAlteredOutsideTheGameReadsAsItsDefault(string stored)
    {
        // Damaged entries differ from the unparsable text above: when decryption itself fails, the
        // number read gives the caller's 12 and not 0, and the log names the entry in clear.
        using var game = new TestGame();
        game.Store.SetString(CryptoPlayerPrefs.GetHash("coins_number"), stored);
        Assert.Equal(12, CryptoPlayerPrefs.GetInt("coins_number", 12));
        Assert.Equal("d", CryptoPlayerPrefs.GetString("coins_number", "d"));
        Assert.True(game.Context.Log.Contains("player entry cannot be decrypted, its default is used===>coins_number"));
    }

    [Fact]
    public void NumbersRoundTripThroughTheirText()
    {
        using var game = new TestGame();
        // The smallest int has no positive counterpart, so parsing the digits first and negating
        // them afterwards would overflow.
        CryptoPlayerPrefs.SetInt("i", int.MinValue);
        CryptoPlayerPrefs.SetFloat("f", 0.1f);
        Assert.Equal(int.MinValue, CryptoPlayerPrefs.GetInt("i", 0));
        Assert.Equal(0.1f, CryptoPlayerPrefs.GetFloat("f", 0f));
        // The number is stored as readable text with a dot, so it can also be read as a string.
        Assert.Equal("0.1", CryptoPlayerPrefs.GetString("f", ""));
    }

    [Fact]
    public void KeyAndIvComeFromTheSettingsAndAMalformedOneFallsBackToTheDefault()
    {
        string withDefaults;
        using (new TestGame()) withDefaults = CryptoPlayerPrefs.Encrypt("coins");

        // A key of 32 ASCII characters is accepted, and so is an IV of 17 bytes although a cipher
        // block takes 16. The output must differ from the default one and still decrypt.
        using (new TestGame(null, (PlayerPrefsSettings.SecretKey, new string('k', 32)), (PlayerPrefsSettings.SecretIV, Convert.ToBase64String(new byte[17]))))
        {
            var own = CryptoPlayerPrefs.Encrypt("coins");
            Assert.NotEqual(withDefaults, own);
            Assert.Equal("coins", CryptoPlayerPrefs.Decrypt(own));
        }

        using (var game = new TestGame(null, (PlayerPrefsSettings.SecretKey, "too short"), (PlayerPrefsSettings.SecretIV, "%%%")))
        {
            // With both settings malformed, the result equals the default encryption exactly, and
            // each setting logs its own reason.
            Assert.Equal(withDefaults, CryptoPlayerPrefs.Encrypt("coins"));
            Assert.True(game.Context.Log.Contains("setting secretKey is not 32 ASCII characters"));
            Assert.True(game.Context.Log.Contains("setting secretIV is not Base64"));
        }
    }
}
