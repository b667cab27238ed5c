/*
 * Checks that BankStore.Get hands back the same bank object until the file's text changes, and
 * that a change made through BankStore or QuestionSelection reaches both the file and the bank
 * read afterwards. Each test writes one small bank to its own TemporaryDataFolder and reads it
 * once first, so that a kept copy exists that could go stale.
 */
using Trivalon.Engine.Testing;
using Trivalon.Game.Banks;
using Trivalon.Game.State;

namespace Trivalon.Tests.Questions;

public sealed class BankStoreTests
{
    private static string Bank(int lastAnswered, params string[] titles) =>
        $"<bank lastAnswered=\"{lastAnswered}\">" +
        string.Concat(titles.Select((title, i) => $"<q id=\"{i + 1}\" answered=\"false\"><Title>{title}</Title><answer correct=\"true\">R</answer></q>")) +
        "</bank>";

    [Fact]
    public void A_bank_is_read_once_and_again_only_after_its_file_changed_by_hand()
    {
        using var folder = new TemporaryDataFolder();
        folder.WriteAllText("QuestionsEn.xml", Bank(0, "First"));
        var read = BankStore.Get(folder, "QuestionsEn.xml");
        // Assert.Same compares references, so a second parse with equal content would fail here.
        Assert.Same(read, BankStore.Get(folder, "QuestionsEn.xml"));

        folder.WriteAllText("QuestionsEn.xml", Bank(0, "Edited by hand", "Added"));
        var again = BankStore.Get(folder, "QuestionsEn.xml");
        Assert.Equal(["Edited by hand", "Added"], again.Entries.Select(entry => entry.Question!.Title));
    }

    [Fact]
    public void The_games_own_change_is_written_and_kept_in_the_compact_form()
    {
        using var folder = new TemporaryDataFolder();
        folder.WriteAllText("QuestionsEn.xml", Bank(0, "One", "Two"));
        BankStore.Get(folder, "QuestionsEn.xml");

        BankStore.Change(folder, "QuestionsEn.xml", document => XmlFile.Set(XmlFile.Root(document), "lastAnswered", 2));
        // The second save takes the other route and must win over the 2 just written: the file,
        // the store and a fresh parse all have to say 1.
        QuestionSelection.SaveLastAnswered(folder, "QuestionsEn.xml", 1);

        Assert.StartsWith("<bank lastAnswered=\"1\">", folder.ReadAllText("QuestionsEn.xml"));
        Assert.Equal(1, BankStore.Get(folder, "QuestionsEn.xml").LastAnswered);
        Assert.Equal(1, QuestionBank.Read(folder.ReadAllText("QuestionsEn.xml")).LastAnswered);
    }

    [Fact]
    public void A_change_that_cannot_be_written_leaves_the_file_and_the_compact_form_as_they_were()
    {
        using var folder = new TemporaryDataFolder();
        folder.WriteAllText("QuestionsEn.xml", Bank(3, "One"));
        BankStore.Get(folder, "QuestionsEn.xml");
        // Set only now, so that the bank with 3 is already on disk and in the store, and just the
        // save of 9 fails.
        folder.DiskFull = true;

        Assert.Throws<IOException>(() => QuestionSelection.SaveLastAnswered(folder, "QuestionsEn.xml", 9));
        Assert.Equal(3, BankStore.Get(folder, "QuestionsEn.xml").LastAnswered);
        Assert.StartsWith("<bank lastAnswered=\"3\">", folder.ReadAllText("QuestionsEn.xml"));
    }
}
