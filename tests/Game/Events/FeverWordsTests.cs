using App.Api;
using App.Events;
using Velora.Playtest;

namespace Velora.Game.Tests;

/// <summary>A fever's sheet says what it pays in the coefficients it is given: each gain it raises, by exactly how much.</summary>
public sealed class FeverWordsTests
{
    public static TheoryData<string, object, string> Fevers => new()
    {
        {
            "a story event's",
            new EventMst.ScenarioEvent.Fever { FeverGrantParameter = 2, FeverGrantGold = 2 },
            "Stories and walks bring ×2 event points, and walks ×2 gold while the fever lasts."
        },
        { "one that leaves gold alone", new EventMst.ScenarioEvent.Fever { FeverGrantParameter = 3, FeverGrantGold = 1 }, "Stories and walks bring ×3 event points while the fever lasts." },
        { "a collect event's of both", new CollectMst.CollectEvent.Fever { TypeString = "both", CoefficientStory = 2, CoefficientMinigame = 2 }, "Stories and walks bring ×2 shards while the fever lasts." },
        { "of both, unequal", new CollectMst.CollectEvent.Fever { TypeString = "both", CoefficientStory = 3.5f, CoefficientMinigame = 2 }, "Stories bring ×3.5 shards, walks ×2 while the fever lasts." },
        { "of stories", new CollectMst.CollectEvent.Fever { TypeString = "story", CoefficientStory = 3.5f, CoefficientMinigame = 1 }, "Stories bring ×3.5 shards while the fever lasts." },
        { "of walks", new CollectMst.CollectEvent.Fever { TypeString = "minigame", CoefficientStory = 9, CoefficientMinigame = 3 }, "Walks bring ×3 shards while the fever lasts." },
        { "a party's", new PartyMst.PartyEvent.Fever { CoefficientPartyPoint = 3 }, "Walks bring ×3 party points while the fever lasts." },
    };

    [Theory]
    [MemberData(nameof(Fevers))]
    public void A_fevers_words_name_each_gain_it_raises_by_its_coefficient(string name, object fever, string words)
    {
        using var game = Playthrough.Stage();

        var said = FeverWords.WhileItLasts(fever switch
        {
            EventMst.ScenarioEvent.Fever scenario => FeverWords.Of(scenario, isRookie: false),
            CollectMst.CollectEvent.Fever collect => FeverWords.Of(collect, "shards"),
            PartyMst.PartyEvent.Fever party => FeverWords.Of(party),
            _ => throw new ArgumentException(name),
        });

        Assert.Equal(words, said);
    }
}
