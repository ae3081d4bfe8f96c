=== story
@outline The librarian has read four thousand books and finished all but one. Its last page is missing, and he is not as sorry as he pretends. You have the page.
@route-bonus gem 30

=== outline
[place library night; music mystery]
lucan smile: Every book here is complete. Footnote: except one. Footnote to the footnote: please don't ask.
me: Which one?
lucan sad gesture: "The Winter Ferry". It stops in the middle of a sentence. She turns to him on the quay, and says...
me: Says what?
lucan: Quite.
In my suitcase was a page numbered 312. It had not fallen out of anything. It had been cut, very neatly, by someone who loved books.

=== lines
greeting: Lucan, librarian. See also: quiet, a great deal of.
greeting: Take any book you like. They enjoy the outing.
chosen: Me? I had assumed I was a minor character.
normal: I have put a book by for you. / Footnote: eleven books.
normal: You have a very legible face, %NAME%. I mean it as praise.
morning: Good morning. The light is just right for poetry, or seed catalogues.
afternoon: The armchair is free. Approach it from the left.
evening: This is the hour for long novels with weather in them.
night: One more chapter. I have been saying so since Tuesday.
birthday: A new edition of you! Revised, and I think enlarged in spirit.
unlock: I lost my place today. / You had walked past the door.
close: You may read over my shoulder. Nobody else may.
closer: I find I would rather hear how your day ends.
close: I have marked my place with your ticket stub. Don't ask for it back.
closer: Footnote: I no longer finish books without wondering what you'd say.

=== chapter 1
@title The Winter Ferry
@preview A novel without its last page, and a librarian who has never once sent for another copy.
@line Sit anywhere. Footnote: not there.

=== ticket
[place library night; music everyday]
[title Lucan / The Winter Ferry]
lucan smile: You have the look of someone returning a book. It is a guilty look, with hope round the edges.
me: Only part of one. Page 312. It was left on a bench at Carrow, under a stone, so it wouldn't blow away.
[cutin book; music mystery]
He had the volume off the shelf before I'd said the title. The cut edge matched like a lip.
[cutin out]
lucan surprised>no: How extraordinary. | Would you mind keeping it face down?
me: Don't you want to know how it ends?
lucan sad: I have wanted to for nine years. One gets attached to a want. It is like a cat.

=== ticket
[place library dawn; music mystery; sound paper]
I read "The Winter Ferry" in one night. It is about a ferryman who carries the same woman across a lake each day and never speaks.
It was by an L. Ashgrove, who wrote nothing else. It had a great many footnotes, for a love story.
me: Note 41. "The ferryman had prepared a remark. See also: remarks, unmade."
lucan blush: A common construction.
me: What's your surname, Lucan?
lucan sad: ...It sold sixty copies. I have fifty-nine of them under the armchair. That is why it bites.
* I thought it was beautiful. [love 4 4]
  lucan blush: You are my first review. I may have to lie down.
* Who has the sixtieth? [love 2 4]
  lucan: The woman on the ferry. There was one, of course. There generally is.

=== ticket
[place dining dusk; music sorrow; sound cups]
lucan: She came into my reading room every day for three years. I could not speak, so I wrote three hundred pages.
lucan: I left the ending to her. I gave her a copy, and asked her to write the last line and send it back.
me: And she never did.
lucan sad: She sent back the book, with the page cut out. I thought that a fairly clear piece of criticism.
lucan: So I took the last leaf out of all the others, and found work on something that kept moving.
me: Then this is hers. Lucan, there's pencil on it. I've never read it, but I've seen it against the light.

=== ticket
[place library night; music tender; sound paper]
He asked me to turn it over. He asked it of the ceiling, with his glasses off.
The print ran out at "she turned to him, and said". Then came the pencil, round and quick.
"Dear Mr Ashgrove, I am marrying a dentist. But I am keeping this page, as nobody ever made me a lake before."
"Next time, say it on page one. Whoever it is will want the other three hundred for doing things."
lucan surprised>laugh: A dentist. | Oh, that is much better than my ending. She kept it!
me: Until she didn't need to. Then she left it where it would be looked after.

=== ticket
@still still0301
[place terminus dawn; music dawn]
At the terminus he gave fifty-nine novels to the lifeboat raffle. The armchair was like a different animal.
lucan smile: I have begun another. It is rather short so far. Would you look it over?
It was a new notebook. On page one it said, "I like you enormously, %NAME%." There was no footnote.
* What happens in the rest? [love 4 2]
  lucan blush: I have no idea. I am told one finds out by doing things.
* Write "See also: likewise." [love 4 4]
  lucan blush: A cross-reference. Oh, my dear.
[still still0301; sound chime; particle sparkle]
I used my ticket as a bookmark. When I next looked, it had filled itself in. It said PAGE TWO.
