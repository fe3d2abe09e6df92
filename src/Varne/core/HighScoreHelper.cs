/*
 * Keeps two integer scores in Settings under fixed keys, caching neither: reads go through
 * StoredValues, and each change is followed by Save.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Two stored scores: the best crossed round and the current winning streak.</summary>
public static class HighScoreHelper
{
    const string KeyBestCrossedRound = "HighScore.BestCrossedRoundParty1";
    const string KeyWinningStreak = "HighScore.WinningStreakPvp";

    public static int getBestCrossedRoundParty1() => StoredValues.GetCount(KeyBestCrossedRound, 0);

    public static void checkToSetBestCrossedRoundParty1(int round)
    {
        // Only a strictly higher round is written: with 5 stored, 5 or less returns without a
        // save.
        if (round <= getBestCrossedRoundParty1()) return;
        Settings.SetInt(KeyBestCrossedRound, round);
        Settings.Save();
    }

    public static int getWinningStreakPvp() => StoredValues.GetCount(KeyWinningStreak, 0);

    public static int increaseWinningStreakPvp()
    {
        int streak = StoredValues.AddSaturated(getWinningStreakPvp(), 1);
        Settings.SetInt(KeyWinningStreak, streak);
        Settings.Save();
        return streak;
    }

    public static void resetWinningStreakPvp()
    {
        // With the key gone, the next read falls back to the default of 0.
        Settings.DeleteKey(KeyWinningStreak);
        Settings.Save();
    }
}
