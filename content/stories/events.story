# The moonlit event: its prologue, each route's prologue, and five tickets a chapter.
=== extra moonlit_prologue
[place platform night; music mystery]
[title The Moonlit Express / A Train Not on the Board]
At a quarter to midnight the departure board flickered, and a train that was not on it pulled in without a sound.
lucan surprised: The Moonlit Express. I have read of it. I never thought to read it on a board.
kestrel: There is post for it, too. A whole sack, and not one stamp among them.
me: Then we had better get on.

=== extra ml3_prologue
[place library night; music tender]
lucan: The timetable of this train has forty pages. Page twenty-three is missing, and I intend to know why.
me: Perhaps somebody borrowed it.
lucan smile: Then they are overdue. Will you help me look?

=== extra ml7_prologue
[place mailcar night; music mystery]
kestrel: One letter in the sack is addressed to a passenger who boarded forty years ago.
me: Is that passenger still aboard?
kestrel half: That is what I mean to find out. Walk with me.

=== extra ml3_1_1
[place library night; music mystery]
The missing page had left a clean edge, as if it had been taken with care.
lucan: Torn by someone who loved the book. That narrows it down.

=== extra ml3_1_2
[place library night; music mystery]
We searched the shelves by lamplight, one spine at a time.
lucan smile: You hold the lamp like a librarian. High, and a little to the left.

=== extra ml3_1_3
[place library night; music mystery]
A bookmark fell from an atlas: a ticket for a station called Hollow Vale.
lucan surprised: That station closed before the line was built.

=== extra ml3_1_4
[place library night; music mystery]
He read the ticket twice, and then read it a third time aloud.
lucan: Single, not return. Whoever held this meant to stay.

=== extra ml3_1_5
[place library night; music mystery]
The lamp steadied as the train slowed for somewhere unlit.
lucan blush: If I am brave tonight, it is because you are here. I thought you should know.

=== extra ml3_2_1
[place corridor night; music tension]
Between the carriages the lamps went out, one after another.
lucan: Hold on to my sleeve. The floor moves here.

=== extra ml3_2_2
[place corridor night; music tension]
In the dark a voice read out the names of stations, none of them on any map.
lucan surprised: Hollow Vale. There it is again.

=== extra ml3_2_3
[place corridor night; music tension]
We found the guard's van locked, with light beneath the door.
lucan: Someone inside is reading. I can hear the pages.

=== extra ml3_2_4
[place corridor night; music tension]
The door opened by itself, and the page lay on a desk under a lamp.
lucan sad: It is a map of two lines. One goes up into the fog, the other goes home.

=== extra ml3_2_5
[place corridor night; music tension]
The train reached a junction and waited, as if it wanted an answer.
lucan: It is asking us. Which line shall we take?

=== extra ml3_3a_1
[place platform dawn; music dawn]
The up line climbed into fog so thick the windows turned white.
lucan: Whatever is at the top, I want to read it with you.

=== extra ml3_3a_2
[place platform dawn; music dawn]
Hollow Vale was a single platform with a bench and a lamp still burning.
lucan surprised: Someone has been keeping this lit for forty years.

=== extra ml3_3a_3
[place platform dawn; music dawn]
On the bench lay a book with the missing page's twin inside it.
lucan smile: A pair. One for each of us, I think.

=== extra ml3_3a_4
[place platform dawn; music dawn]
He wrote our names beneath the last line of the timetable.
lucan blush: There. Now the stop is listed.

=== extra ml3_3a_5
[place platform dawn; music dawn]
The fog lifted, and the morning found us still on the bench.
lucan: The page was never missing. We simply had not written it yet.

=== extra ml3_3b_1
[place compartment night; music tender]
The down line ran back through stations we had already passed.
lucan: Going home is also a journey. It only looks familiar.

=== extra ml3_3b_2
[place compartment night; music tender]
He returned the page to the timetable and pressed it flat.
lucan smile: Mended. It will hold, if it is read gently.

=== extra ml3_3b_3
[place compartment night; music tender]
At every stop he told me what the station had been called once.
lucan: I want you to know all the names. In case we come back.

=== extra ml3_3b_4
[place compartment night; music tender]
The compartment was warm, and he fell asleep mid-sentence.
me: I shall keep the book until he wakes.

=== extra ml3_3b_5
[place compartment night; music tender]
When he woke, he was holding my hand and did not let go.
lucan blush: A return ticket, after all. I find I prefer it.

=== extra ml3_3c_1
[place halt night; music waltz]
Past the junction there was a third line, drawn in pencil on the page.
lucan surprised: A branch line. It was on the map all along, in the margin.

=== extra ml3_3c_2
[place halt night; music waltz]
It led to a halt with no name and a signal box full of books.
lucan laugh: A library. Of course it is a library.

=== extra ml3_3c_3
[place halt night; music waltz]
Every book was a timetable of a journey someone had meant to take.
lucan: And here is one with nothing written in it.

=== extra ml3_3c_4
[place halt night; music waltz]
He offered me the pen and did not say why.
lucan blush: The first line should be yours.

=== extra ml3_3c_5
[place halt night; music waltz]
We wrote until the lamp burned low, and the train waited for us.
lucan: The unwritten page. I think it was always ours.

=== extra ml7_1_1
[place mailcar night; music mystery]
The letter was addressed in brown ink to Miss E. Carrow, Carriage Nine.
kestrel: There is no carriage nine. There has not been for forty years.

=== extra ml7_1_2
[place mailcar night; music mystery]
He held the envelope to the lamp and read the postmark backwards.
kestrel: Posted at Hollow Vale. A station that no longer exists.

=== extra ml7_1_3
[place mailcar night; music mystery]
We sorted the rest of the sack together, and every letter was for someone gone.
kestrel sad: Poste restante. Waiting to be called for.

=== extra ml7_1_4
[place mailcar night; music mystery]
He offered me a cup of tea from a flask that was older than both of us.
kestrel smile: Night mail rules. The tea is terrible and nobody minds.

=== extra ml7_1_5
[place mailcar night; music mystery]
At the end of the shift he wrote my name on the duty roster.
kestrel blush: So that it is official. You are on the night mail now.

=== extra ml7_2_1
[place corridor night; music tension]
We walked the train looking for carriage nine, counting couplings.
kestrel: Eight. And then, if you listen, a ninth.

=== extra ml7_2_2
[place corridor night; music tension]
Behind a door that should have led outside was a carriage lit by candles.
kestrel surprised: It is here. It has always been here.

=== extra ml7_2_3
[place corridor night; music tension]
A seat by the window held a hat, a glove and a bundle of letters.
kestrel: She wrote back. Every one of these is a reply.

=== extra ml7_2_4
[place corridor night; music tension]
The replies were addressed to a postmaster. The name was his.
kestrel sad: My grandfather. He ran this sack before me.

=== extra ml7_2_5
[place corridor night; music tension]
The train slowed at a junction with two signals, both green.
kestrel: Two addresses, one letter. You choose.

=== extra ml7_3a_1
[place platform dawn; music dawn]
We took the letter on to the address on the envelope.
kestrel: Every letter arrives. That is the only rule I keep.

=== extra ml7_3a_2
[place platform dawn; music dawn]
At the end of the line a house stood with a light in the window.
kestrel surprised: Someone is still waiting for the post.

=== extra ml7_3a_3
[place platform dawn; music dawn]
He knocked, and an old woman opened the door and smiled as if she knew him.
kestrel smile: First class. Delivered by hand.

=== extra ml7_3a_4
[place platform dawn; music dawn]
She read the letter on the step and laughed at something only she knew.
kestrel: That is what it is for. That laugh.

=== extra ml7_3a_5
[place platform dawn; music dawn]
On the way back he took my hand as if it were in his sack to carry.
kestrel blush: Delivered at last. And received, I hope.

=== extra ml7_3b_1
[place mailcar night; music tender]
We took the letter back to the one who wrote it: the sack itself, to be kept.
kestrel: Return to sender. Sometimes the sender is the one who needs it.

=== extra ml7_3b_2
[place mailcar night; music tender]
He read his grandfather's replies aloud, one a night, to me.
kestrel smile: He was a terrible poet. She did not seem to mind.

=== extra ml7_3b_3
[place mailcar night; music tender]
By the last letter he was reading with his eyes closed.
kestrel: I know them now. I did not know I wanted to.

=== extra ml7_3b_4
[place mailcar night; music tender]
He folded the final reply into my hand.
kestrel blush: This one was never sent. I think it should be.

=== extra ml7_3b_5
[place mailcar night; music tender]
It was addressed, in fresh ink, to me.
kestrel: Returned. To the right person, this time.

=== extra ml7_3c_1
[place halt night; music waltz]
The third signal led to the dead letter office, where lost post goes.
kestrel surprised: I was told it was a story for new sorters.

=== extra ml7_3c_2
[place halt night; music waltz]
The shelves held every letter that had never found its reader.
kestrel: So many. And every one of them hoping.

=== extra ml7_3c_3
[place halt night; music waltz]
We read the addresses until we found one that was only a question.
kestrel: To whoever rides the night mail next. Are you happy?

=== extra ml7_3c_4
[place halt night; music waltz]
He wrote an answer and signed it with both our names.
kestrel blush: Kept. Some letters are meant to be kept.

=== extra ml7_3c_5
[place halt night; music waltz]
The train whistled, and the office doors closed softly behind us.
kestrel smile: Let it go the long way round. We know where it lives.

=== extra moonlit_3_after
[place library dawn; music tender]
Long after the journey, a new page appeared in the timetable in his handwriting.
lucan smile: I have added a stop. It is called After. It is where we get off together.

=== extra moonlit_7_after
[place mailcar dawn; music tender]
A postcard arrived with no stamp, from the halt with no name.
kestrel smile: Wish you were here. Then again, you are. That is the point of the card.

=== extra moonlit_3_epilogue
[place library dawn; music dawn]
The Moonlit Express came back once more, on the last night of the year, for us alone.
lucan smile: I asked it to. It said yes. Trains are easier to ask than people.
lucan blush: Will you ride it with me again next year? And the year after that?

=== extra moonlit_3_digest
[place library night; music everyday]
lucan: A small look at what comes after. Only a page, mind. The rest is yours to buy.

=== extra moonlit_7_epilogue
[place mailcar dawn; music dawn]
The Moonlit Express came back once more, on the last night of the year, for us alone.
kestrel smile: I asked it to. It said yes. Trains are easier to ask than people.
kestrel blush: Will you ride it with me again next year? And the year after that?

=== extra moonlit_7_digest
[place mailcar night; music everyday]
kestrel: A small look at what comes after. Only a page, mind. The rest is yours to buy.
