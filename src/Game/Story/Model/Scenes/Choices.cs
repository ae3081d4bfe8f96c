using Velora.StoryDriver;
using SelectionViewType = App.Api.StoryTicketMst.Scenes.SelectionViewType;

namespace App.Story;

/// <summary>The answers that a scene ends with. A way of showing them that is not known offers none.</summary>
public sealed record Choices(IReadOnlyList<SelectOption> Options, SelectionViewType SelectionViewType)
{
    public static Choices? Create(IScenes master)
    {
        var view = (SelectionViewType)master.SelectionViewFlg;
        return view == SelectionViewType.None
            ? null
            : new Choices([.. master.AnswersList.Select(SelectOption.Create)], Enum.IsDefined(view) ? view : SelectionViewType.None);
    }

    public SelectOption? Find(int id) => Options.FirstOrDefault(option => option.Id == id);
}
