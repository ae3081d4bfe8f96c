# Played in a partner's commu room: when a new level is first seen, and when a limit break opens further levels.
=== extra commu_level_up
[place corridor night; music tender]
The lamps along the corridor had been turned low, and somebody had saved a seat for me without being asked.
me: I think we are getting on rather well.
Nobody contradicted me. On a train that notices everything, that counts for a great deal.

=== extra commu_limit_break
[place deck night; music dawn; particle sparkle]
A lantern that I had not lit was burning on the rail beside me, steady in the wind.
me: There is further to go, then.
The line ran on past the last station on the map, and the train, as if it had only been waiting to be asked, followed it.

# The commu stories that a room gives at level 9, one for each partner.
=== extra commu_1_story
[place corridor night; music everyday]
anselm: The 23:40 is running four minutes late. I have decided not to mind.
me: Are you feeling well?
anselm no>smile: Perfectly. I have simply found a better use for four minutes. | Stand here. The viaduct is coming.

=== extra commu_2_story
[place engine night; music everyday]
tobiah laugh: Hold this. No, the other end. You're a natural, you know. The engine says so.
me: The engine says nothing at all.
tobiah smile: She's shy with strangers. You're not a stranger any more.

=== extra commu_3_story
[place library night; music mystery]
lucan: I have started a catalogue of the things you have said to me. It is shelved under "Essential".
me: How long is it?
lucan blush: Footnote: longer than I intended.

=== extra commu_4_story
[place dining night; music everyday]
idris smile: Sit. Eat. I made too much, which is a lie, and you know it is a lie.
me: What is it?
idris laugh: A recipe I only cook for people I intend to keep.

=== extra commu_5_story
[place deck night; music everyday]
marisol: I've put you on the map. Here. Small, but very precise.
me: You drew me in ink.
marisol blush: Pencil would have been an insult. Don't read anything into it.

=== extra commu_6_story
[place dining night; music waltz]
florian gesture: I wrote a piece. It has no title yet. It has, regrettably, your name in the margins.
me: Play it?
florian smile: Only from behind the fern. Some things need a little cover.

=== extra commu_7_story
[place mailcar night; music mystery]
kestrel: A letter came for you with no stamp and no sender. I know the hand. I know every hand.
me: Whose is it?
kestrel smile: Mine. I decided it should go the long way round.

=== extra commu_8_story
[place compartment night; music everyday]
pim smile: I've brought tea, a blanket, a spare blanket and a list of what I've brought.
me: Pim, you don't have to look after me.
pim laugh: Oh, I know. That's what makes it such a treat.

=== extra commu_9_story
[place deck night; music tender]
soren: That star has moved three degrees since you sat down. Nothing has moved in me at all.
me: Is that a compliment?
soren smile: It is a measurement. I am told they are the same thing, with you.

=== extra commu_10_story
[place compartment night; music tender]
ravi: Your pulse is quick. I'd prescribe rest, and someone sensible to sit with.
me: Are you sensible?
ravi laugh: Not about this. Take two of me and call in the morning.

=== extra commu_11_story
[place dining night; music mystery]
odile smile: Pick a card. Any card. Now look at it, and tell me what you see.
me: It's the same as the last one.
odile: It always is, with you. That is the only trick I have never been able to explain.

=== extra commu_12_story
[place halt night; music tender]
casimir: Every lantern on the line, I light by hand. Tonight I saved one.
me: For whom?
casimir smile: For whoever stays up to watch. So far, that is only ever you.

# Odile's side of things, which waits until her story is told.
=== extra commu_11_aside
[place dining night; music mystery]
odile shut: The trick is not in the hands. It is in choosing whom to watch you.
odile smile: I chose well, I think.
