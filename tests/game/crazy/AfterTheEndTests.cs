using Talvorn.Game.Crazy;
using static Talvorn.Game.Crazy.CrazyActionType;
using static Talvorn.Game.Tests.Crazy.Positions;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>The round refuses no move once it has ended: a move that still gets through plays as it would before.</summary>
public sealed class AfterTheEndTests
{
    [Fact]
    public void A_draw_after_the_end_passes_the_turn_as_any_draw_does()
    {
        var model = Make(Rule(), "S5", ["S9", "C3", "C4"], draw: "D4 D6");
        model.Play(0, Discard, "S9");
        Assert.True(model.IsEnd);

        model.Play(0, Draw, drawCount: 1);

        Assert.Equal((1, 0, ModelState.Draw, "D4"), (model.CurrentActor, model.LastActor, model.ModelState, model.Hand(0)));
    }
}
