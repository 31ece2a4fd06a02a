using System.Security.Cryptography;

namespace Orvanta.LobbyNetworking;

/// <summary>Room codes: four lower-case hexadecimal digits, as players type them.</summary>
public static class LobbyUtils
{
    public const int CodeLength = 4;

    private const string Digits = "0123456789abcdef";

    /// <summary>
    /// A code that no open lobby holds. Drawn from the cryptographic generator, so the codes of private lobbies cannot
    /// be foretold from the ones a player has seen.
    /// </summary>
    public static string GenerateRoomCode()
    {
        // The bound on lobbies per creator and on connections keeps far fewer lobbies open than there are codes.
        Span<char> code = stackalloc char[CodeLength];
        while (true)
        {
            for (var i = 0; i < CodeLength; i++) code[i] = Digits[RandomNumberGenerator.GetInt32(Digits.Length)];
            var text = new string(code);
            if (LobbyManager.singleton?.FindLobbyByCode(text) is null) return text;
        }
    }

    /// <summary>Whether two codes are the same without regard to case (invariant culture).</summary>
    public static bool SameCode(string? a, string? b) =>
        a is not null && b is not null && string.Equals(a, b, StringComparison.InvariantCultureIgnoreCase);
}
