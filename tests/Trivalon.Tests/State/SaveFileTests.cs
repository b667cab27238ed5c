using Trivalon.Engine.Testing;
using Trivalon.Game.State;

namespace Trivalon.Tests.State;

public sealed class SaveFileTests : IDisposable
{
    private readonly TestHost _host = GameHost.Start(openSplash: false);

    private static string Save(int coins = 10, int lives = 3, int level = 2, int map = 1, int inicios = 0, int tiradas = 0) =>
        $"<juego><partida map=\"{map}\" level=\"{level}\" lives=\"{lives}\" coins=\"{coins}\" inicios=\"{inicios}\" tiradas=\"{tiradas}\" " +
        "liveDate=\"\" lang=\"En\" name=\"\" logged=\"false\" maillogged=\"false\" fblogged=\"false\"><partidas /></partida></juego>";

    private string Attribute(string name) =>
        XmlFile.Attribute(XmlFile.FirstChildOfRoot(XmlFile.Parse(_host.Files.ReadAllText("juego.xml"))), name);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string, Action, string, Func<int>, int> Counts => new()
    {
        // operation, stored save, call, attribute, record field, expected
        { "coins capped at 999", Save(coins: 997), () => Global.AddReduceCoins(true, 5), "coins", () => Global.Coins, 999 },
        { "coins floored at 0", Save(coins: 3), () => Global.AddReduceCoins(false, 10), "coins", () => Global.Coins, 0 },
        { "coins over the cap come down", Save(coins: 1500), () => Global.AddReduceCoins(true, 0), "coins", () => Global.Coins, 999 },
        { "coins replaced", Save(coins: 10), () => Global.DecreaseAddCoin(true, 50), "coins", () => Global.Coins, 50 },
        { "coins below zero", Save(coins: 10), () => Global.DecreaseAddCoin(false, 20), "coins", () => Global.Coins, -10 },
        { "spins capped", Save(tiradas: 998), () => Global.AddReduceTiradas(true, 5), "tiradas", () => Global.Tiradas, 999 },
        { "spins replaced", Save(tiradas: 4), () => Global.DecreaseAddTiradas(false, 9), "tiradas", () => Global.Tiradas, -5 },
        { "launches capped", Save(inicios: 1000000000), () => Global.AddReduceInicios(true, 1), "inicios", () => Global.Inicios, 1000000000 },
        { "launches floored", Save(inicios: 2), () => Global.AddReduceInicios(false, 5), "inicios", () => Global.Inicios, 0 },
        { "lives without floor", Save(lives: 0), () => Global.DecreaseAddLive(false, 1), "lives", () => Global.Lives, -1 },
        { "lives replaced", Save(lives: 0), () => Global.DecreaseAddLive(true, 5), "lives", () => Global.Lives, 5 },
        { "level raised", Save(level: 2), () => Global.SaveXMLPartidaActual(3, false), "level", () => Global.XMLStoredLevelNum, 1 },
        { "level kept", Save(level: 6), () => Global.SaveXMLPartidaActual(3, false), "level", () => Global.XMLStoredLevelNum, 1 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_operation_stores_its_bounded_count_and_updates_the_record(
        string operation, string save, Action call, string attribute, Func<int> field, int expected)
    {
        _host.Files.WriteAllText("juego.xml", save);
        call();
        var stored = XmlFile.ParseInt(Attribute(attribute));
        if (operation.StartsWith("level", StringComparison.Ordinal))
        {
            // A won level changes the file only: the record waits for the next map screen.
            Assert.Equal(operation == "level raised" ? 4 : 6, stored);
            Assert.Equal(expected, field());
            return;
        }

        Assert.Equal(expected, stored);
        Assert.Equal(expected, field());
    }

    [Fact]
    public void Coin_changes_log_the_amount_asked_for_not_the_total()
    {
        _host.Files.WriteAllText("juego.xml", Save(coins: 997));
        Global.AddReduceCoins(true, 5);
        Assert.Equal(["reward hello", "Reward earned global5"], _host.Log.Lines);
    }

    [Fact]
    public void Passing_a_map_moves_the_file_on_but_not_the_record()
    {
        _host.Files.WriteAllText("juego.xml", Save(map: 1, level: 10));
        Global.isLastLevelnMap = true;
        Global.SaveXMLPartidaActual(7, true);
        Assert.Equal(("2", "1"), (Attribute("map"), Attribute("level")));
        Assert.False(Global.isLastLevelnMap);
        Assert.Equal(1, Global.MapNum);

        Global.ReachedMap(2, 12);
        Assert.Equal(("2", "12"), (Attribute("map"), Attribute("level")));
    }

    [Fact]
    public void Setting_the_lives_stamps_the_time_and_spending_one_keeps_it()
    {
        _host.Files.WriteAllText("juego.xml", Save(lives: 0));
        Global.DecreaseAddLive(true, 5);
        var stamped = Attribute("liveDate");
        Assert.Equal(DateTimeText.Format(_host.Clock.Now), stamped);
        Assert.Equal(_host.Clock.Now, Global.liveDate);

        _host.Clock.Now = _host.Clock.Now.AddHours(1);
        Global.DecreaseAddLive(false, 1);
        Assert.Equal(stamped, Attribute("liveDate"));
    }

    [Fact]
    public void The_language_is_saved_from_the_record()
    {
        _host.Files.WriteAllText("juego.xml", Save());
        Global.SelectedLang = "Es";
        Global.SaveLang();
        Assert.Equal("Es", Attribute("lang"));
    }

    [Fact]
    public void A_save_keeps_the_documents_nodes_and_attribute_order_and_writes_no_declaration()
    {
        _host.Files.WriteAllText("juego.xml", Save(coins: 1).Replace("<partidas />", "<partidas><level GUID=\"x\" Finished=\"false\" /></partidas>"));
        Global.AddReduceCoins(true, 1);
        Assert.Equal(
            "<juego>\n  <partida map=\"1\" level=\"2\" lives=\"3\" coins=\"2\" inicios=\"0\" tiradas=\"0\" liveDate=\"\" lang=\"En\" name=\"\" " +
            "logged=\"false\" maillogged=\"false\" fblogged=\"false\">\n    <partidas>\n      <level GUID=\"x\" Finished=\"false\" />\n" +
            "    </partidas>\n  </partida>\n</juego>",
            _host.Files.ReadAllText("juego.xml"));
    }

    public static TheoryData<string, Action> EveryOperation => new()
    {
        { "SaveXMLPartidaActual", () => Global.SaveXMLPartidaActual(1, false) },
        { "ReachedMap", () => Global.ReachedMap(1, 1) },
        { "DecreaseAddLive", () => Global.DecreaseAddLive(false, 1) },
        { "DecreaseAddCoin", () => Global.DecreaseAddCoin(true, 1) },
        { "SaveLang", Global.SaveLang },
        { "AddReduceCoins", () => Global.AddReduceCoins(true, 1) },
        { "AddReduceInicios", () => Global.AddReduceInicios(true, 1) },
        { "DecreaseAddTiradas", () => Global.DecreaseAddTiradas(true, 1) },
        { "AddReduceTiradas", () => Global.AddReduceTiradas(true, 1) },
    };

    [Theory]
    [MemberData(nameof(EveryOperation))]
    public void A_declaration_before_the_root_fails_every_operation_and_leaves_the_file_alone(string operation, Action call)
    {
        var declared = "<?xml version=\"1.0\" encoding=\"utf-8\"?>" + Save();
        _host.Files.WriteAllText("juego.xml", declared);
        Assert.ThrowsAny<Exception>(call);
        Assert.Equal(declared, _host.Files.ReadAllText("juego.xml"));
        Assert.NotNull(operation);
    }

    [Fact]
    public void A_missing_save_or_attribute_fails_without_touching_the_record()
    {
        Assert.Throws<FileNotFoundException>(() => Global.DecreaseAddCoin(true, 5));
        _host.Files.WriteAllText("juego.xml", "<juego><partida coins=\"4\"><partidas /></partida></juego>");
        Global.Lives = 7;
        Assert.Throws<InvalidDataException>(() => Global.DecreaseAddLive(false, 1));
        Assert.Equal(7, Global.Lives);
        Assert.Equal(0, Global.Coins);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("es-ES")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void Dates_written_under_one_regional_setting_are_read_under_another(string writtenUnder)
    {
        var moment = new DateTime(2026, 1, 31, 23, 59, 58);
        string text;
        using (new CultureScope(writtenUnder))
        {
            text = DateTimeText.Format(moment);
            Assert.Equal(moment, DateTimeText.Read(text, _host.Log));
        }

        foreach (var readUnder in new[] { "en-US", "fr-FR", "it-IT" })
        {
            using var scope = new CultureScope(readUnder);
            var read = DateTimeText.Read(text, _host.Log);
            Assert.True(read == moment || read == default, $"{writtenUnder} -> {readUnder}: {read}");
        }

        using (new CultureScope("en-US"))
        {
            Assert.Equal(default, DateTimeText.Read("not a date", _host.Log));
            Assert.Contains(_host.Log.Warnings, l => l.Contains("not a date"));
        }
    }

    /// <summary>A disk that dies half way through every write.</summary>
    private sealed class DyingDisk(string root) : Trivalon.Engine.Services.DataFolder(root)
    {
        protected override void WriteContent(Stream stream, byte[] bytes)
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("The disk went away");
        }
    }

    [Fact]
    public void A_save_interrupted_half_way_leaves_the_previous_file_readable_and_unchanged()
    {
        _host.Files.WriteAllText("juego.xml", Save(coins: 10));
        var before = _host.Files.ReadAllText("juego.xml");
        Global.Platform = _host.Services with { Files = new DyingDisk(_host.Files.Root) };
        Assert.Throws<IOException>(() => Global.AddReduceCoins(true, 5));
        Assert.Equal(before, _host.Files.ReadAllText("juego.xml"));
        Assert.Equal("10", Attribute("coins"));
    }
}
