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

# The masquerade: two masked rivals on each route, and a choice between them.
=== extra masquerade_prologue
[place dining night; music waltz]
[title The Midnight Masquerade / Behind the Mask]
The dining car had been cleared for a masked ball, and every mask on the train had a secret behind it.
anselm: Tickets and masks, please. I shall need to see both.

=== extra mq1_1_1
[place dining night; music waltz]
A gold mask and a copper mask bowed to me at the same moment.
anselm: I believe I asked first. The timetable will bear me out.

=== extra mq1_1_2
[place dining night; music waltz]
The copper mask laughed, and the laugh smelled faintly of coal smoke.
tobiah laugh: Timetables don't dance. I do.

=== extra mq1_2_1
[place corridor night; music tension]
Between dances the two masks argued in whispers by the door.
anselm: She will choose, and we shall both abide by it.

=== extra mq1_2_2
[place corridor night; music tension]
The music stopped, and both masks turned to me.
tobiah: Well? Gold or copper?

=== extra mq1_3a_1
[place dining dawn; music tender]
I took the gold mask's hand, and the conductor forgot to look at his watch.
anselm smile: For once I do not mind what time it is.

=== extra mq1_3a_2
[place dining dawn; music tender]
At dawn he took the mask off and kept it, as a ticket is kept.
anselm blush: A souvenir. Of a journey I mean to repeat.

=== extra mq1_3b_1
[place engine dawn; music dawn]
I took the copper mask's hand, and we danced all the way to the engine.
tobiah laugh: The fire's the best dance floor on the train.

=== extra mq1_3b_2
[place engine dawn; music dawn]
He took his mask off with sooty fingers and grinned.
tobiah blush: Worth every burnt glove, that.

=== extra mq2_1_1
[place dining night; music waltz]
A silver mask played the violin from behind the fern.
florian: A masquerade needs a mystery. I volunteered.

=== extra mq2_1_2
[place dining night; music waltz]
He played a waltz that nobody had heard before.
florian smile: It has no name yet. Perhaps you will give it one.

=== extra mq2_2_1
[place corridor night; music tension]
The silver mask slipped away, and left a note on his music stand.
florian: Find me before the last dance. Or after. Both will do.

=== extra mq2_2_2
[place corridor night; music tension]
Two doors, two notes, and one violin case between them.
florian: The left door, or the right? Choose well.

=== extra mq2_3a_1
[place deck dawn; music dawn]
Behind the left door was the observation deck, and the violinist waiting.
florian smile: You came. The piece has a name now.

=== extra mq2_3a_2
[place deck dawn; music dawn]
He played it again, for one listener, as the sun came up.
florian blush: It is called the same as you.

=== extra mq2_3b_1
[place compartment night; music tender]
Behind the right door was a compartment full of sheet music.
florian surprised: You were not meant to find the drafts.

=== extra mq2_3b_2
[place compartment night; music tender]
Every draft had my name in its margins.
florian blush: Some things need a little cover. Not from you, though.

# The choir car: one route for three voices.
=== extra choir_prologue
[place dining dusk; music everyday]
[title The Choir Car / Any Voice Welcome]
Pim had pinned a notice to the dining car door: a choir, tonight, any voice welcome.
pim smile: Three of us have signed up so far. Four, if you count you. I am counting you.

=== extra choir_route_prologue
[place dining dusk; music everyday]
marisol: I can hold a tune if somebody draws it for me.
florian laugh: And I can hold the whole choir together. Mostly.

=== extra ch_1_1
[place dining dusk; music everyday]
Rehearsal began with three voices and no agreement on the key.
pim: Middle C! Everybody, middle C!

=== extra ch_1_2
[place dining dusk; music everyday]
Marisol drew the melody as a map, with the high notes as mountains.
marisol smile: Follow the contour lines. It helps.

=== extra ch_2_1
[place corridor night; music tension]
The night before the concert, the sheet music went missing.
florian: We sing from memory, then. Or we sing something new.

=== extra ch_2_2
[place corridor night; music tension]
Two songs were left: an old carol and a tune nobody had finished.
pim: We can only practise one. Which shall it be?

=== extra ch_3a_1
[place dining night; music waltz]
We sang the old carol, and the whole train hummed along.
pim laugh: The driver joined in! I heard him through the speaking tube.

=== extra ch_3a_2
[place dining night; music waltz]
After the last note, nobody wanted to leave the dining car.
marisol blush: Same time next year? I'll draw a bigger map.

=== extra ch_3b_1
[place deck night; music tender]
We finished the new tune on the deck, one line each.
florian smile: The last line is yours. It always was.

=== extra ch_3b_2
[place deck night; music tender]
We sang it to the stars, and the stars were polite about it.
pim blush: I think that was the best thing I have ever organised.

# The cartographers' ball: five partners, each with their own story.
=== extra ball_prologue
[place dining night; music waltz]
[title The Cartographers' Ball / To Scale]
The cartographers of the train held a ball every year, and every year somebody drew the dance floor wrong.
marisol laugh: This year it is to scale. I checked it twice.

=== extra ball_5_prologue
[place deck night; music waltz]
marisol smile: I have a dance card. It is a map, obviously.

=== extra ball_5_1_1
[place deck night; music waltz]
The ball went on, and the floor was exactly where the map said.
marisol: I have a dance card. It is a map, obviously.

=== extra ball_5_1_2
[place deck night; music waltz]
The music changed, and so did the way we stood.
marisol smile: One more dance.

=== extra ball_5_2_1
[place deck night; music waltz]
The ball went on, and the floor was exactly where the map said.
marisol: Every dance is a route. You are on all of them.

=== extra ball_5_2_2
[place deck night; music waltz]
The music changed, and so did the way we stood.
marisol smile: Stay for the next one.

=== extra ball_5_3_1
[place deck night; music tender]
The ball went on, and the floor was exactly where the map said.
marisol: We reached the edge of the map and kept dancing.

=== extra ball_5_3_2
[place deck night; music tender]
The music changed, and so did the way we stood.
marisol blush: I do not want this to end.

=== extra ball_5_after
[place deck dawn; music tender]
After the ball, a new sheet was pinned to the chart table, with one road drawn in red.
marisol smile: I left the edge of this one blank. We can fill it in as we go.

=== extra ball_9_prologue
[place deck night; music waltz]
soren smile: The stars make a ballroom of their own, if you look up.

=== extra ball_9_1_1
[place deck night; music waltz]
The ball went on, and the floor was exactly where the map said.
soren: The stars make a ballroom of their own, if you look up.

=== extra ball_9_1_2
[place deck night; music waltz]
The music changed, and so did the way we stood.
soren smile: One more dance.

=== extra ball_9_2_1
[place deck night; music waltz]
The ball went on, and the floor was exactly where the map said.
soren: I named a constellation for tonight. Do not laugh.

=== extra ball_9_2_2
[place deck night; music waltz]
The music changed, and so did the way we stood.
soren smile: Stay for the next one.

=== extra ball_9_3_1
[place deck night; music tender]
The ball went on, and the floor was exactly where the map said.
soren: Five more minutes, and then the next waltz. Please.

=== extra ball_9_3_2
[place deck night; music tender]
The music changed, and so did the way we stood.
soren blush: I do not want this to end.

=== extra ball_1_prologue
[place corridor night; music waltz]
anselm smile: I do not dance. I keep time for those who do.

=== extra ball_1_1_1
[place corridor night; music waltz]
The ball went on, and the floor was exactly where the map said.
anselm: I do not dance. I keep time for those who do.

=== extra ball_1_1_2
[place corridor night; music waltz]
The music changed, and so did the way we stood.
anselm smile: One more dance.

=== extra ball_1_2_1
[place corridor night; music waltz]
The ball went on, and the floor was exactly where the map said.
anselm: Perhaps one dance. The timetable allows for it.

=== extra ball_1_2_2
[place corridor night; music waltz]
The music changed, and so did the way we stood.
anselm smile: Stay for the next one.

=== extra ball_1_3_1
[place corridor night; music tender]
The ball went on, and the floor was exactly where the map said.
anselm: I have stopped counting the minutes. That is new.

=== extra ball_1_3_2
[place corridor night; music tender]
The music changed, and so did the way we stood.
anselm blush: I do not want this to end.

=== extra ball_4_prologue
[place dining night; music waltz]
idris smile: A ball needs a supper, and a supper needs a chef.

=== extra ball_4_1_1
[place dining night; music waltz]
The ball went on, and the floor was exactly where the map said.
idris: A ball needs a supper, and a supper needs a chef.

=== extra ball_4_1_2
[place dining night; music waltz]
The music changed, and so did the way we stood.
idris smile: One more dance.

=== extra ball_4_2_1
[place dining night; music waltz]
The ball went on, and the floor was exactly where the map said.
idris: Taste this. If you like it, it is yours to keep.

=== extra ball_4_2_2
[place dining night; music waltz]
The music changed, and so did the way we stood.
idris smile: Stay for the next one.

=== extra ball_4_3_1
[place dining night; music tender]
The ball went on, and the floor was exactly where the map said.
idris: I cooked for everyone. I danced for you.

=== extra ball_4_3_2
[place dining night; music tender]
The music changed, and so did the way we stood.
idris blush: I do not want this to end.

=== extra ball_6_prologue
[place dining night; music waltz]
florian smile: A ball is only a concert that people move to.

=== extra ball_6_1_1
[place dining night; music waltz]
The ball went on, and the floor was exactly where the map said.
florian: A ball is only a concert that people move to.

=== extra ball_6_1_2
[place dining night; music waltz]
The music changed, and so did the way we stood.
florian smile: One more dance.

=== extra ball_6_2_1
[place dining night; music waltz]
The ball went on, and the floor was exactly where the map said.
florian: Dance with me, and I shall not need the violin.

=== extra ball_6_2_2
[place dining night; music waltz]
The music changed, and so did the way we stood.
florian smile: Stay for the next one.

=== extra ball_6_3_1
[place dining night; music tender]
The ball went on, and the floor was exactly where the map said.
florian: The music stopped an hour ago. We did not.

=== extra ball_6_3_2
[place dining night; music tender]
The music changed, and so did the way we stood.
florian blush: I do not want this to end.

# The stargazers' night: four partners under one sky.
=== extra stargazers_prologue
[place deck night; music dawn]
[title The Stargazers' Night / Room for Everybody]
Soren had booked the observation deck for the meteor shower, and had somehow invited half the train.
soren: It is a very large sky. There is room for everybody.

=== extra stars_9_prologue
[place deck night; music dawn]
soren: There is a star up there with my name on it. Come and see.

=== extra stars_9_1_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
soren surprised: Did you see that one? Make a wish.

=== extra stars_9_1_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
soren blush: I made my wish. It is standing next to me.

=== extra stars_9_2_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
soren surprised: Did you see that one? Make a wish.

=== extra stars_9_2_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
soren blush: I made my wish. It is standing next to me.

=== extra stars_7_prologue
[place deck night; music dawn]
kestrel: There is a star up there with my name on it. Come and see.

=== extra stars_7_1_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
kestrel surprised: Did you see that one? Make a wish.

=== extra stars_7_1_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
kestrel blush: I made my wish. It is standing next to me.

=== extra stars_7_2_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
kestrel surprised: Did you see that one? Make a wish.

=== extra stars_7_2_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
kestrel blush: I made my wish. It is standing next to me.

=== extra stars_2_prologue
[place deck night; music dawn]
tobiah: There is a star up there with my name on it. Come and see.

=== extra stars_2_1_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
tobiah surprised: Did you see that one? Make a wish.

=== extra stars_2_1_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
tobiah blush: I made my wish. It is standing next to me.

=== extra stars_2_2_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
tobiah surprised: Did you see that one? Make a wish.

=== extra stars_2_2_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
tobiah blush: I made my wish. It is standing next to me.

=== extra stars_3_prologue
[place deck night; music dawn]
lucan: There is a star up there with my name on it. Come and see.

=== extra stars_3_1_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
lucan surprised: Did you see that one? Make a wish.

=== extra stars_3_1_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
lucan blush: I made my wish. It is standing next to me.

=== extra stars_3_2_1
[place deck night; music dawn]
A meteor crossed the sky, and then another.
lucan surprised: Did you see that one? Make a wish.

=== extra stars_3_2_2
[place deck night; music dawn]
We counted shooting stars until we lost count.
lucan blush: I made my wish. It is standing next to me.

# Pim's birthday: one partner, and a party he did not plan.
=== extra pim_birthday_prologue
[place compartment dusk; music everyday]
[title Pim's Birthday / Nothing Prepared]
It was Pim's birthday, and for once somebody else had made a list.
pim surprised: A party? For me? But who is bringing the spare blankets?

=== extra pim_birthday_route
[place compartment dusk; music everyday]
pim: I don't know what to do when nobody needs anything.

=== extra pim_bd_1_1
[place compartment dusk; music everyday]
We hid the cake in the luggage rack, where he would never look.
pim: Is something on the rack? I should check the rack.

=== extra pim_bd_1_2
[place compartment dusk; music everyday]
He checked the rack, and found the cake, and cried a little.
pim blush: Nobody has ever hidden a cake for me.

=== extra pim_bd_1_3
[place compartment dusk; music everyday]
We ate it on the floor of the compartment, with no plates.
pim laugh: I brought plates. I always bring plates. I forgot them.

=== extra pim_bd_2_1
[place dining night; music waltz]
The whole crew sang to him in the dining car.
pim surprised: Everyone? Even the driver?

=== extra pim_bd_2_2
[place dining night; music waltz]
He blew out the candles in one breath and made a wish.
pim smile: I shan't tell you what it was. It has already come true.

=== extra pim_bd_2_3
[place dining night; music waltz]
Long after the party, he was still smiling at the ribbon.
pim blush: Thank you. For noticing me. It is the best present there is.

# The rookie journeys: a newcomer's first two events.
=== extra journey_prologue
[place platform dusk; music departure]
[title Your First Journey / Prologue: All Aboard]
A steward waited on the platform with a list, a lantern and a very large smile.
pim: Welcome aboard! Your first journey starts here. I have a leaflet.

=== extra journey_route
[place platform dusk; music departure]
pim smile: I'll show you everything. Well, nearly everything.

=== extra journey_1_1
[place corridor dusk; music everyday]
The steward led the way, lantern held high.
pim: This is the corridor. It goes from one end to the other, mostly.

=== extra journey_1_2
[place corridor dusk; music everyday]
He checked his list and ticked something off with a flourish.
pim smile: And this is the dining car. Idris will feed you whether you like it or not.

=== extra journey_1_3
[place corridor dusk; music everyday]
At the end of the tour he handed me a ticket stub as a keepsake.
pim blush: For your collection. Everyone should start one.

=== extra journey_2_1
[place deck night; music everyday]
The steward led the way, lantern held high.
pim: The observation deck. The best view on the train, after the engine.

=== extra journey_2_2
[place deck night; music everyday]
He checked his list and ticked something off with a flourish.
pim smile: Stay up late one night. The stars are worth it.

=== extra journey_2_3
[place deck night; music everyday]
At the end of the tour he handed me a ticket stub as a keepsake.
pim blush: For your collection. Everyone should start one.

=== extra journey_3_1
[place platform dawn; music everyday]
The steward led the way, lantern held high.
pim: You know the train now. Better than some of the crew.

=== extra journey_3_2
[place platform dawn; music everyday]
He checked his list and ticked something off with a flourish.
pim smile: Next journey, you'll be showing me around.

=== extra journey_3_3
[place platform dawn; music everyday]
At the end of the tour he handed me a ticket stub as a keepsake.
pim blush: For your collection. Everyone should start one.

=== extra second_journey_prologue
[place engine dusk; music departure]
[title Your Second Journey / Prologue: Up Front]
The engine driver leaned out of the cab and waved me up the ladder.
tobiah laugh: Second journey? Then you're ready for the engine. Mind the fire.

=== extra second_journey_route
[place engine dusk; music departure]
tobiah: Hold this. No, the other end.

=== extra second_journey_1_1
[place engine night; music everyday]
The engine roared, and the fire threw our shadows on the coal.
tobiah: She likes you. I can tell by the pressure gauge.

=== extra second_journey_1_2
[place engine night; music everyday]
He let me pull the whistle, once.
tobiah laugh: Loud enough to wake the whole train. Perfect.

=== extra second_journey_1_3
[place engine night; music everyday]
At the next station we sat on the footplate and watched the steam.
tobiah blush: Come back up any time. I mean it.

=== extra second_journey_2_1
[place engine night; music everyday]
The engine roared, and the fire threw our shadows on the coal.
tobiah: She likes you. I can tell by the pressure gauge.

=== extra second_journey_2_2
[place engine night; music everyday]
He let me pull the whistle, once.
tobiah laugh: Loud enough to wake the whole train. Perfect.

=== extra second_journey_2_3
[place engine night; music everyday]
At the next station we sat on the footplate and watched the steam.
tobiah blush: Come back up any time. I mean it.

# The choir's epilogue and its digest.
=== extra choir_epilogue
[place dining night; music waltz]
A year later the notice went up again, and this time the whole train signed it.
pim laugh: We need a bigger dining car. I have made a list of dining cars.

=== extra choir_digest
[place dining dusk; music everyday]
pim: Only the first verse, mind. The rest comes with the epilogue.
