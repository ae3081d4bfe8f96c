# The stories of Anselm's cards, headed by the card's rarity; the cast gives the card experience at which each opens.
=== card-story 1
@title Tickets, please
[place corridor night; music everyday]
anselm: Ticket, please. / Thank you. It is the correct ticket, which puts you ahead of most.
me: Do people really travel on the wrong one?
anselm smile: Every night. I admire their optimism.

=== card-story 1
@title A punch for the ticket
[place corridor night; music tender]
anselm: I have punched your ticket. It is a small hole. It means you are where you should be.
me: And where is that?
anselm: Here. On my train. I checked twice.

=== card-story 1
@title The conductor's round
[place deck night; music dawn]
anselm: I walk the whole train every fourteen minutes. Tonight I shall walk it with you.
me: Is that allowed?
anselm smile: I wrote the rules. I am allowed to add a footnote.

=== card-story 4
@title The waltz in the dining car
[place dining night; music tender]
anselm: The band plays one waltz at midnight. Nobody ever dances to it.
me: Then let us be the first.
anselm surprised: I do not dance. / I shall make an exception. Once.

=== card-story 4
@title The second waltz
[place dining night; music dawn]
anselm smile: They played it again tonight. I believe they were waiting for us.
me: You said once.
anselm: I said it in error. The timetable has been amended.
