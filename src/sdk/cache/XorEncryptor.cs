namespace Orvel.Halvic.Yarrok;

/// <summary>Keeps a cached text from being read or edited at a glance.</summary>
public interface IContentEncryptor
{
    string Encrypt(string plainText);
    string Decrypt(string scrambledText);
}

/// <summary>Scrambles with a repeating key, which deters and does not protect. An ASCII key keeps any text valid UTF-16.</summary>
public sealed class XorEncryptor(string cipher) : IContentEncryptor
{
    public string Encrypt(string plainText)
    {
        if (cipher.Length == 0 && plainText.Length > 0)
            throw new IndexOutOfRangeException("The key is empty.");

        return string.Concat(plainText.Select((unit, i) => (char)(unit ^ cipher[i % cipher.Length])));
    }

    public string Decrypt(string scrambledText) => Encrypt(scrambledText);
}
