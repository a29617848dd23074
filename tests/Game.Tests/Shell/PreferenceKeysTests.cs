/*
 * Checks two ways of saving values under enum keys. PlayerPrefsOverlay gives each key a preference
 * of its own, named after the enum member, while PlayerPrefsBoolKeys packs its flags into one
 * string, one character per flag at the key's index. Tests write through these classes and look at
 * the raw stored text, or plant raw text and read it through them.
 */
using Engine.Storage;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Shell;

public class PreferenceKeysTests : GameTest
{
    [Fact]
    public void Typed_keys_are_stored_under_their_names()
    {
        Assert.False(PlayerPrefsOverlay.HasKey(PlayerPrefKey.OutfitTicket));
        Assert.Equal(5, PlayerPrefsOverlay.GetInt(PlayerPrefKey.OutfitTicket, 5));

        PlayerPrefsOverlay.SetInt(PlayerPrefKey.OutfitTicket, 50);
        PlayerPrefsOverlay.SetFloat(PlayerPrefKey.OutfitHippoSkin, 0.5f);
        PlayerPrefsOverlay.SetString(PlayerPrefKey.OutfitMamaSkin, "dress/red");

        Assert.True(PlayerPrefsOverlay.HasKey(PlayerPrefKey.OutfitTicket));
        // Read by its literal name, because renaming the enum member would change the key and lose
        // sight of values already saved.
        Assert.Equal(50, Preferences.GetInt("OutfitTicket"));
        Assert.Equal(50, PlayerPrefsOverlay.GetInt(PlayerPrefKey.OutfitTicket, 5));
        Assert.Equal(0.5f, PlayerPrefsOverlay.GetFloat(PlayerPrefKey.OutfitHippoSkin, 1f));
        Assert.Equal("dress/red", Preferences.GetString("OutfitMamaSkin"));
        Assert.Equal("none", PlayerPrefsOverlay.GetString(PlayerPrefKey.OutfitWobboSkin, "none"));
    }

    [Fact]
    public void Packed_flags_start_false_and_each_is_kept_at_its_own_index()
    {
        Assert.False(PlayerPrefsBoolKeys.HasKey(PPKey.FirstGameFinished));
        Assert.False(PlayerPrefsBoolKeys.HasKey(PPKey.CountCoinsReward));

        PlayerPrefsBoolKeys.SetKey(PPKey.CountCoinsReward, true);
        // CountCoinsReward sits at index 2, so the two places before it are filled with 0.
        Assert.Equal("001", Preferences.GetString("keyOfAllKeys"));

        PlayerPrefsBoolKeys.SetKey(PPKey.FirstGameFinished, true);
        Assert.Equal("101", PlayerPrefsBoolKeys.GetData());
        Assert.True(PlayerPrefsBoolKeys.HasKey(PPKey.FirstGameFinished));

        PlayerPrefsBoolKeys.SetKey(PPKey.FirstGameFinished, false);
        // Clearing a flag writes 0 in its place; the string keeps its length, so later flags do
        // not shift.
        Assert.Equal("001", PlayerPrefsBoolKeys.GetData());
        Assert.False(PlayerPrefsBoolKeys.HasKey(PPKey.FirstGameFinished));
        Assert.True(PlayerPrefsBoolKeys.HasKey(PPKey.CountCoinsReward));
    }

    /// <summary>
    /// A key at index 2 needs three characters, so 1 becomes 100. For index 0 the same 1 is long
    /// enough, and 0101 keeps its extra character.
    /// </summary>
    [Theory]
    [InlineData("", PPKey.CountCoinsReward, "000")]
    [InlineData("1", PPKey.CountCoinsReward, "100")]
    [InlineData("1", PPKey.FirstGameFinished, "1")]
    [InlineData("0101", PPKey.CountCoinsReward, "0101")]
    public void Checked_data_is_padded_with_false_up_to_the_key_and_never_cut(string stored, PPKey key, string expected)
    {
        PlayerPrefsBoolKeys.SetData(stored);

        Assert.Equal(expected, PlayerPrefsBoolKeys.GetCheckedData(key));
    }

    /// <summary>
    /// Characters such as x or 2 read as false, and so does an index past the end, as with 0 and
    /// index 2, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("x1", PPKey.FirstGameFinished, false)]
    [InlineData("0", PPKey.CountCoinsReward, false)]
    [InlineData("001", PPKey.CountCoinsReward, true)]
    [InlineData("002", PPKey.CountCoinsReward, false)]
    public void Only_the_character_one_reads_as_true(string stored, PPKey key, bool expected)
    {
        PlayerPrefsBoolKeys.SetData(stored);

        Assert.Equal(expected, PlayerPrefsBoolKeys.HasKey(key));
    }
}
