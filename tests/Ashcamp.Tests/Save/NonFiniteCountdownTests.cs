using Ashcamp.Engine.Save;
using Microsoft.Data.Sqlite;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Save;

/// <summary>A countdown edited in the file to NaN or infinity: read back as such, ended on the first frame, stored finite.</summary>
public class NonFiniteCountdownTests
{
    [Theory]
    [InlineData("NaN")]       // how the store writes a NaN
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void A_countdown_edited_to_no_finite_number_in_the_file_ends_and_is_stored_finite(object edited)
    {
        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath))
        {
            new CampGame(store).Made().Quiet().With((TownHallLevel, 1), (TimerTownHall, 1));
            store.SetFloat(BuildingTime, 3600);
        }
        using (var db = new SqliteConnection($"Data Source={folder.SavePath};Pooling=False"))
        {
            db.Open();
            using var edit = db.CreateCommand();
            edit.CommandText = "UPDATE prefs SET value = $value WHERE key = $key";
            edit.Parameters.AddWithValue("$value", edited);
            edit.Parameters.AddWithValue("$key", BuildingTime);
            Assert.Equal(1, edit.ExecuteNonQuery());
        }

        using (var store = SaveStore.Open(folder.SavePath))
        {
            // The store hands the value back as it is; the countdown decides what it means.
            Assert.False(float.IsFinite(store.GetFloat(BuildingTime)));
            var game = new CampGame(store);
            game.Enter();
            game.Run(2);
            Assert.Equal(2, game.Int(TownHallLevel));
            Assert.Equal(0, game.Int(TimerTownHall));
        }

        using var reopened = SaveStore.Open(folder.SavePath);
        Assert.True(float.IsFinite(reopened.GetFloat(BuildingTime)));
        Assert.Equal(2, reopened.GetInt(TownHallLevel));
    }
}
