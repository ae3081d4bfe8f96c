# Short talks with Lucan among the shelves; the first opens to everyone ten days from now, so that until then his menu offers none.
=== talk index
@title The card index
@from today+10d

=== part
[place library night; music everyday]
lucan: Every drawer of the index is in order but one. I keep that one for books nobody has written yet.
me: How many cards are in it?
lucan smile: One. Yours. I have left the title blank.
